using KittenNap.Engine;
using Mavrin.Velkor.ModuleManagement;
using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>
/// A level catalogue module. It does not check indices: callers pass 0 .. <see cref="LevelCount"/>-1.
/// It registers itself with the service locator in the second boot pass.
/// </summary>
public abstract class LevelDatabase<TDatabase, TLevel> : SingletonModule<TDatabase>, ILevelDatabase
    where TDatabase : LevelDatabase<TDatabase, TLevel>
    where TLevel : ILevel
{
    public static readonly string FormattedDatabaseTypeName = Utils.GetFormattedName<TDatabase>();
    public static readonly string FormattedBaseLogPrefix = FormattedDatabaseTypeName + " (base)";

    public abstract TLevel[] Levels { get; protected set; }

    public int LevelCount => Levels?.Length ?? 0;

    public ILevel this[int index] => Levels[index];

    public TLevel GetLevelWithIndex(int currentLevelIndex) => Levels[currentLevelIndex];

    protected override void Init()
    {
        base.Init();
        if (LevelCount <= 0)
            Log.Error(string.Format("{0}: Level count is {1}. Did you forget to register your levels on the level database?",
                FormattedBaseLogPrefix, LevelCount));
    }

    protected override void InitSecondPass()
    {
        base.InitSecondPass();
        LevelServiceLocator.Instance.RegisterActiveDatabase(this);
    }
}
