/*
 * Builds a template of a root with twelve linked child parts on a headless host, then times two
 * round trips over it: copying and destroying, and saving to text and reading back. Each prints
 * its average in microseconds.
 */
using System.Diagnostics;
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Bench;

/// <summary>Cost of copying a box-sized template and of saving and reading it back as a scene file.</summary>
internal static class CopyBench
{
    /// <summary>
    /// Mixes references, collections, vectors and plain values, so a copy meets several kinds of
    /// field.
    /// </summary>
    private sealed class Part : Component
    {
        public Part? next;
        public Transform? anchor;
        public List<int> values = new() { 1, 2, 3 };
        public Dictionary<string, float> weights = new() { ["a"] = 1 };
        public Vector3 offset = Vector3.One;
        public Color tint = Color.White;
        public string label = "part";
        public int count = 3;
    }

    public static void Run()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Bench", _ => { });
        host.Start(firstScene: "Bench");
        var template = SceneObject.CreateTemplate("Box");
        Part? previous = null;
        for (var i = 0; i < 12; i++)
        {
            var part = new SceneObject($"Part {i}", template.Transform).AddComponent<Part>();
            part.anchor = template.Transform;
            // Links siblings, so the template holds references between its own objects; the last
            // part's next stays null.
            if (previous is not null) previous.next = part;
            previous = part;
        }

        // Untimed rounds, so that first-call costs stay out of the measurement.
        for (var i = 0; i < 200; i++) SceneObject.DestroyNow(SceneObject.Copy(template));
        const int copies = 2000;
        var watch = Stopwatch.StartNew();
        // Destroying is timed too.
        for (var i = 0; i < copies; i++) SceneObject.DestroyNow(SceneObject.Copy(template));
        watch.Stop();
        // For example, 50 ms over 2000 copies is 25 us.
        Console.WriteLine($"copy: {watch.Elapsed.TotalMilliseconds * 1000 / copies:F1} us per copy of a 13-object template");

        // Used only for its length below.
        var text = SceneFile.Save(template);
        watch.Restart();
        const int files = 500;
        for (var i = 0; i < files; i++) SceneFile.ReadTemplate(SceneFile.Save(template));
        watch.Stop();
        Console.WriteLine($"scene file: {watch.Elapsed.TotalMilliseconds * 1000 / files:F1} us to save and read it back ({text.Length} characters)");
    }
}
