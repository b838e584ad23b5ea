namespace KittenNap.Engine;

/// <summary>
/// Decides which parts of a frame are drawn from cached layers. The renderer hands it, in draw order, every item
/// of the frame (the background, each world display, each interface graphic) with the fingerprint of the draws it
/// makes and the screen area they fill. An item is <em>still</em> unless its picture changed twice within
/// <see cref="SettleFrames"/> frames and has not yet stayed the same that long: a kitten in flight, a scrolling
/// pattern and a blinking caret are moving, a face that changes once is still (its layer is drawn again).
/// Consecutive still items form a run; a run that fills enough of the screen is kept in a layer, drawn into it
/// when its content differs from what the layer holds and otherwise drawn by one copy of the layer. Everything
/// else is drawn directly, in its place between the layers, so the picture is the one the items would draw.
/// The plan knows nothing of what the items are: it sees only their pictures changing.
/// </summary>
internal sealed class LayerPlan
{
    /// <summary>
    /// Frames a picture has to stay the same after two quick changes before it is still again. Something that changes
    /// less often (a slowly drifting pattern) stays in its layer, which is drawn again at each change.
    /// </summary>
    public const int SettleFrames = 8;

    /// <summary>Layers kept at most: each costs a screen-sized texture and a full-screen copy per frame.</summary>
    public const int MaxLayers = 3;

    /// <summary>A run is worth a layer when drawing it fills at least this many screens (the copy fills one).</summary>
    public const float MinScreensFilled = 1.5f;

    private const ulong Prime = 0x100000001B3;
    private const ulong Basis = 0xCBF29CE484222325;

    private int _frame;
    private int _count;
    private ulong[] _pictures = new ulong[256];
    private float[] _areas = new float[256];
    private bool[] _still = new bool[256];
    private Segment[] _segments = new Segment[64];
    private int _segmentCount;
    private readonly ulong[] _layerHolds = new ulong[MaxLayers];
    private readonly ulong[] _layerWants = new ulong[MaxLayers];
    private readonly int[] _chosen = new int[MaxLayers];
    private int _chosenCount;
    private float _screenArea;
    private ulong _sizeSeed;
    private ulong _fingerprint;

    /// <summary>A stretch of the frame's items: drawn from layer <see cref="Layer"/>, or directly when it is -1.</summary>
    public readonly record struct Segment(int First, int Count, int Layer, bool Stale);

    /// <summary>The whole frame's picture: equal for two frames that would look the same.</summary>
    public ulong Fingerprint => _fingerprint;

    public ReadOnlySpan<Segment> Segments => _segments.AsSpan(0, _segmentCount);

    /// <summary>Whether item <paramref name="index"/> of this frame counts as still.</summary>
    public bool IsStill(int index) => _still[index];

    public void Begin(int screenWidth, int screenHeight)
    {
        _frame++;
        _count = 0;
        _segmentCount = 0;
        _screenArea = Math.Max(1, screenWidth) * (float)Math.Max(1, screenHeight);
        _sizeSeed = (ulong)(uint)screenWidth << 32 | (uint)screenHeight;
        _fingerprint = Fold(Basis, _sizeSeed);
    }

    /// <summary>The next item in draw order: its picture's fingerprint and the screen area its draws fill.</summary>
    public void Add(ref DrawStamp stamp, ulong picture, float area)
    {
        if (stamp.SeenAt == 0 || stamp.SeenAt != _frame - 1)
        {
            // New, or back after frames unseen: a change with nothing quiet before it.
            stamp.ChangedAt = _frame;
            stamp.QuietBefore = 0;
        }
        else if (stamp.Picture != picture)
        {
            stamp.QuietBefore = _frame - stamp.ChangedAt;
            stamp.ChangedAt = _frame;
        }
        stamp.Picture = picture;
        stamp.SeenAt = _frame;
        var moving = _frame - stamp.ChangedAt < SettleFrames && stamp.QuietBefore < SettleFrames;
        if (_count == _pictures.Length) Grow();
        _pictures[_count] = picture;
        _areas[_count] = area;
        _still[_count] = !moving;
        _count++;
        _fingerprint = Fold(_fingerprint, picture);
    }

    /// <summary>Cuts the frame into segments once every item is added.</summary>
    public void Finish()
    {
        ChooseRuns();
        var layer = 0;
        var direct = -1;
        for (var i = 0; i < _count;)
        {
            var end = RunEnd(i);
            if (end > i && IsChosen(i))
            {
                AddDirect(direct, i);
                direct = -1;
                var signature = _sizeSeed;
                for (var k = i; k < end; k++) signature = Fold(signature, _pictures[k]);
                signature = Fold(signature, (ulong)(end - i));
                _layerWants[layer] = signature;
                AddSegment(new Segment(i, end - i, layer, _layerHolds[layer] != signature));
                layer++;
                i = end;
            }
            else
            {
                if (direct < 0) direct = i;
                i = Math.Max(i + 1, end);
            }
        }
        AddDirect(direct, _count);
    }

    /// <summary>The renderer has drawn <paramref name="layer"/>'s run into it: it holds this frame's content now.</summary>
    public void LayerDrawn(int layer) => _layerHolds[layer] = _layerWants[layer];

    /// <summary>The layers' contents are gone (their textures were made again): every layer is drawn afresh.</summary>
    public void ForgetLayers() => Array.Clear(_layerHolds);

    // The end (exclusive) of the run of still items starting at i; i itself when item i is moving.
    private int RunEnd(int i)
    {
        var end = i;
        while (end < _count && _still[end]) end++;
        return end;
    }

    private float RunArea(int first, int end)
    {
        var area = 0f;
        for (var k = first; k < end; k++) area += _areas[k];
        return area;
    }

    // Keeps at most MaxLayers runs worth a layer, the ones that fill the most; runs start where a still item follows a moving one.
    private void ChooseRuns()
    {
        Span<float> filled = stackalloc float[MaxLayers];
        _chosenCount = 0;
        for (var i = 0; i < _count;)
        {
            var end = RunEnd(i);
            if (end == i)
            {
                i++;
                continue;
            }
            var area = RunArea(i, end);
            if (end - i >= 2 && area >= MinScreensFilled * _screenArea)
            {
                if (_chosenCount < MaxLayers)
                {
                    _chosen[_chosenCount] = i;
                    filled[_chosenCount++] = area;
                }
                else
                {
                    var least = 0;
                    for (var k = 1; k < _chosenCount; k++) if (filled[k] < filled[least]) least = k;
                    if (area > filled[least])
                    {
                        _chosen[least] = i;
                        filled[least] = area;
                    }
                }
            }
            i = end;
        }
    }

    private bool IsChosen(int start)
    {
        for (var k = 0; k < _chosenCount; k++) if (_chosen[k] == start) return true;
        return false;
    }

    private void AddDirect(int first, int end)
    {
        if (first >= 0 && end > first) AddSegment(new Segment(first, end - first, -1, false));
    }

    private void AddSegment(Segment segment)
    {
        if (_segmentCount == _segments.Length) Array.Resize(ref _segments, _segments.Length * 2);
        _segments[_segmentCount++] = segment;
    }

    private void Grow()
    {
        var size = _pictures.Length * 2;
        Array.Resize(ref _pictures, size);
        Array.Resize(ref _areas, size);
        Array.Resize(ref _still, size);
    }

    private static ulong Fold(ulong hash, ulong value)
    {
        hash = (hash ^ (uint)value) * Prime;
        return (hash ^ (value >> 32)) * Prime;
    }
}
