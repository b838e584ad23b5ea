/*
 * Covers the level database, the naming of scene levels and the locator through which the level
 * services find each other. Most tests boot the services with LevelWorld.Boot inside a headless
 * host and then read the locator's slots or the captured log. The boot order matters: the locator
 * has to come before the services that register with it, and the database slot is filled later
 * than the loader and progression slots.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.ModuleManagement;

namespace KittenNap.Game.Tests.LevelManagement;

public class LevelCatalogueTests
{
    [Fact]
    public void The_database_counts_its_levels_and_its_tutorials()
    {
        // Indices start at 0, so the boss level given last is at index 3.
        var database = new SceneLevelDatabase(LevelWorld.Levels(LevelType.Normal, LevelType.Tutorial, LevelType.Tutorial, LevelType.Boss));

        Assert.Equal(4, database.LevelCount);
        Assert.Equal(2, database.GetTotalTutorialLevelCount());
        Assert.Equal(LevelType.Boss, database[3].LevelType);
        Assert.Same(database.Levels[1], database.GetLevelWithIndex(1));
    }

    [Theory]
    [InlineData("x/y/Level 12.ext", "Level 12")]
    [InlineData("Levels/Level 3.scene", "Level 3")]
    [InlineData("Level", "Level")]
    public void A_scene_level_is_named_after_its_scene_file(string path, string name) =>
        Assert.Equal(name, new SceneLevel(path).Name);

    [Fact]
    public void An_empty_database_is_reported_at_boot_and_loads_nothing()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot([]);

        Assert.Contains("SceneLevelDatabase (base): Level count is 0. Did you forget to register your levels on the level database?", host.Capture.Errors);
        world.Loader.SmartLoad();
        // With a level count of 0 there is nothing to wrap index 3 around, and a modulo by zero
        // would throw. The empty database has to be noticed before the index is corrected.
        world.Loader.LoadLevelWithIndex(3);

        Assert.Empty(world.Started);
        Assert.False(world.Loader.HasFirstLevelOfTheSessionLoaded);
        Assert.Contains("SceneLevelLoader (base): There is no level to load! The level database is empty.", host.Capture.Errors);
    }

    [Fact]
    public void A_service_registers_once_and_a_second_one_of_its_kind_is_a_configuration_error()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(1));
        var locator = LevelServiceLocator.Instance;

        // Registering the same instance again is harmless and gives one warning. A different
        // instance throws, and the slot keeps the first one, as the checks after each attempt
        // show.
        locator.RegisterActiveLoader(world.Loader);
        Assert.Equal("LevelServiceLocator: The same level loader is trying to register itself again. Ignoring.", Assert.Single(host.Capture.Warnings));

        var error = Assert.Throws<VelkorCommonException>(() => locator.RegisterActiveLoader(new SceneLevelLoader()));
        Assert.Equal("LevelServiceLocator: Multiple level loaders detected! Check the module registry and make sure there is only one level loader registered.", error.Message);
        Assert.Same(world.Loader, locator.ActiveLoader);

        Assert.Throws<VelkorCommonException>(() => locator.RegisterActiveDatabase(new SceneLevelDatabase()));
        Assert.Throws<VelkorCommonException>(() => locator.RegisterActiveProgressionManager(new ProgressionManager()));
        Assert.Same(world.Database, locator.ActiveDatabase);
        Assert.Same(world.Progression, locator.ActiveProgressionManager);
    }

    [Fact]
    public void The_database_is_visible_after_the_boot_but_not_to_first_pass_code()
    {
        using var host = new HeadlessHost();
        var probe = new LocatorProbe();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(2), extraModules: probe);

        // The order is database, loader, progression manager. The database is still missing while
        // modules run their Init, so code there must not rely on ActiveDatabase.
        Assert.Equal([false, true, true], probe.SeenInFirstPass);
        Assert.Same(world.Database, LevelServiceLocator.Instance.ActiveDatabase);
    }

    [Fact]
    public void The_locator_must_stand_before_the_services_that_register_with_it()
    {
        using var host = new HeadlessHost();
        // The loader is placed before the locator on purpose. Register accepts this order; the
        // error comes from Run, when the loader finds no locator instance.
        FrameworkBoot.Register(new EventBusConfigModule { LogEmit = false }, new SceneLevelLoader(), new LevelServiceLocator());

        var error = Assert.Throws<VelkorCommonException>(FrameworkBoot.Run);
        Assert.Equal(LevelServiceLocator.NoInstanceExceptionMessage, error.Message);
    }

    /// <summary>Looks at the locator's slots from its own first pass, after the three services.</summary>
    private sealed class LocatorProbe : SingletonModule<LocatorProbe>
    {
        /// <summary>
        /// Filled once during the boot and read by the test afterwards, when the slots themselves
        /// have already changed.
        /// </summary>
        public List<bool> SeenInFirstPass { get; } = new();

        /// <summary>
        /// The locator instance must exist by now, so the probe has to be registered after the
        /// locator.
        /// </summary>
        protected override void Init()
        {
            var locator = LevelServiceLocator.Instance;
            SeenInFirstPass.AddRange([locator.ActiveDatabase is not null, locator.ActiveLoader is not null, locator.ActiveProgressionManager is not null]);
        }
    }
}
