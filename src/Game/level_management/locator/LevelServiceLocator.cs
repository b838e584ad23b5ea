/*
 * Keeps one reference each to the level loader, the level database and the progression manager,
 * which other code reaches through the module's Instance. LevelLoader registers itself in its Init
 * and later reads the progression manager from here to decide whether the current level was won.
 * Each slot goes from null to set once and is not cleared or replaced afterwards.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.ModuleManagement;
using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>
/// Where gameplay and services find the level services. The loader and the progression manager register
/// from their first boot pass, the database from its second, so this module must stand before them.
/// </summary>
public sealed class LevelServiceLocator : SingletonModule<LevelServiceLocator>
{
    private const string TypeName = "LevelServiceLocator";
    private const string MenuName = "Mavrin/LevelServiceLocator";

    public ILevelLoader? ActiveLoader { get; private set; }

    public ILevelDatabase? ActiveDatabase { get; private set; }

    /// <summary>
    /// LevelLoader counts null here as "not won" when it works out ContinueIndex, but SmartLoad
    /// dereferences it unchecked once the session's first level has loaded, so registration must
    /// come before that.
    /// </summary>
    public ProgressionManager? ActiveProgressionManager { get; private set; }

    internal void RegisterActiveLoader(ILevelLoader levelLoader)
    {
        // This test has to precede the null test below: the other way round, a loader registering
        // twice would throw instead of only warning.
        if (ReferenceEquals(levelLoader, ActiveLoader))
        {
            Log.Warning("LevelServiceLocator: The same level loader is trying to register itself again. Ignoring.");
            return;
        }
        if (ActiveLoader is not null)
            throw new VelkorCommonException("LevelServiceLocator: Multiple level loaders detected! Check the module registry and make sure there is only one level loader registered.");
        Log.Info("LevelServiceLocator: Registering level loader (" + levelLoader.GetType().GetFormattedName() + ")");
        ActiveLoader = levelLoader;
    }

    internal void RegisterActiveDatabase(ILevelDatabase levelDatabase)
    {
        if (ReferenceEquals(levelDatabase, ActiveDatabase))
        {
            Log.Warning("LevelServiceLocator: The same level database is trying to register itself again. Ignoring.");
            return;
        }
        // A second, different database stops here with an exception, and the first one stays
        // active.
        if (ActiveDatabase is not null)
            throw new VelkorCommonException("LevelServiceLocator: Multiple level databases detected! Check the module registry and make sure there is only one level database registered.");
        Log.Info("LevelServiceLocator: Registering level database (" + levelDatabase.GetType().GetFormattedName() + ")");
        ActiveDatabase = levelDatabase;
    }

    internal void RegisterActiveProgressionManager(ProgressionManager progressionManager)
    {
        // Assets live for the whole process here, so none is ever destroyed: identity is the engine's equality.
        if (ReferenceEquals(progressionManager, ActiveProgressionManager))
        {
            Log.Warning("LevelServiceLocator: The same progression manager is trying to register itself again. Ignoring.");
            return;
        }
        if (ActiveProgressionManager is not null)
            throw new VelkorCommonException("LevelServiceLocator: Multiple progression managers detected! Check the module registry and make sure there is only one progression manager registered.");
        // GetType names the concrete class, so a derived manager is logged under its own name.
        Log.Info("LevelServiceLocator: Registering progression manager (" + progressionManager.GetType().GetFormattedName() + ")");
        ActiveProgressionManager = progressionManager;
    }
}
