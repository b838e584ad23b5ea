/*
 * Pins how a module registry boots. FrameworkBoot.Register publishes a ModuleRegistry as a
 * resource, and Run fires the start-up hooks, which take the entries in list order, binding and
 * initialising each, and then make a second pass. The fixture modules append to a shared journal,
 * so call order and the point where a boot stops can be read from one list. Bindings sit behind
 * static Instance properties and do not survive from one HeadlessHost to the next, so a test
 * creates its host before it registers or boots anything.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.ModuleManagement;

namespace KittenNap.Game.Tests.Framework;

public class ModulesTests
{
    [Fact]
    public void Empty_registry_boots_and_leaves_every_instance_unbound()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.Boot();

        // Reading Instance on an unbound singleton throws instead of returning null, so an empty
        // registry shows up only when a module is first asked for.
        var error = Assert.Throws<VelkorCommonException>(() => AlphaModule.Instance);
        Assert.Equal("No instances of AlphaModule is registered! Make sure you have an instance registered on the ModuleRegistry.", error.Message);
    }

    [Fact]
    public void Modules_run_both_passes_in_list_order_and_second_pass_sees_everything_bound()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The probe is listed first on purpose: its second pass reads Alpha and Beta, which stand
        // after it, and that works only if the first pass has finished for the whole list.
        var probe = new SecondPassProbe { journal = journal };
        var alpha = new AlphaModule { journal = journal };
        var beta = new BetaModule { journal = journal };

        FrameworkBoot.Boot(probe, alpha, beta);

        // SecondPassProbe replaces InitSecondPass without calling the base, so its "sees" line
        // stands where "Probe.InitSecondPass" would otherwise be.
        Assert.Equal(
            ["Probe.Init", "Alpha.Init", "Beta.Init", "sees Alpha and Beta", "Alpha.InitSecondPass", "Beta.InitSecondPass"],
            journal);
        Assert.Same(alpha, AlphaModule.Instance);
        Assert.Same(beta, BetaModule.Instance);
    }

    [Fact]
    public void A_module_listed_before_the_one_it_needs_stops_the_boot_there()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Register and Run are called separately here so that the assertion below covers the boot
        // alone, not the registration.
        FrameworkBoot.Register(new BetaModule { journal = journal }, new AlphaModule { journal = journal });

        var error = Assert.Throws<VelkorCommonException>(FrameworkBoot.Run);

        Assert.Equal(AlphaModule.NoInstanceExceptionMessage, error.Message);
        // Beta reads AlphaModule.Instance before it calls base.Init, so the exception comes before
        // the journal is written.
        Assert.Empty(journal);
        Assert.Throws<VelkorCommonException>(() => AlphaModule.Instance);
        // Beta is bound even though its Init threw, because binding a module comes before
        // initialising it; a failed boot does not undo it.
        Assert.NotNull(BetaModule.Instance);
    }

    [Fact]
    public void The_same_singleton_listed_twice_fails_at_the_second_entry_and_skips_the_second_pass()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var alpha = new AlphaModule { journal = journal };
        FrameworkBoot.Register(alpha, alpha);

        var error = Assert.Throws<VelkorCommonException>(FrameworkBoot.Run);

        Assert.Equal("An instance of AlphaModule was already registered! Make sure you have only one of it registered on the ModuleRegistry.", error.Message);
        // One "Alpha.Init" shows that the duplicate is refused before Init runs again, and the
        // missing "Alpha.InitSecondPass" shows that a first-pass failure cancels the second pass
        // for modules that had already succeeded.
        Assert.Equal(["Alpha.Init"], journal);
        Assert.Same(alpha, AlphaModule.Instance);
    }

    [Fact]
    public void A_throwing_module_stops_the_boot_and_later_modules_stay_unbound()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        FrameworkBoot.Register(new AlphaModule { journal = journal }, new FailingModule { journal = journal }, new BetaModule { journal = journal });

        // The module's own exception type arrives here unwrapped, so a caller sees
        // InvalidOperationException and not VelkorCommonException.
        var error = Assert.Throws<InvalidOperationException>(FrameworkBoot.Run);

        Assert.Equal("broken module", error.Message);
        // FailingModule journals before it throws, so its entry is present, while Beta, next in
        // the list, is neither initialised nor bound.
        Assert.Equal(["Alpha.Init", "Failing.Init"], journal);
        Assert.NotNull(AlphaModule.Instance);
        Assert.NotNull(FailingModule.Instance);
        Assert.Throws<VelkorCommonException>(() => BetaModule.Instance);
    }

    [Fact]
    public void Plain_modules_may_be_listed_twice_and_are_initialised_each_time()
    {
        using var host = new HeadlessHost();
        var plain = new PlainModule { Name = "Plain" };

        FrameworkBoot.Boot(plain, plain);

        // PlainModule derives from Module directly and has no per-type binding, so the duplicate
        // check for singletons does not apply and one object gets Init twice.
        Assert.Equal(["Plain.Init", "Plain.Init"], plain.journal);
    }

    [Fact]
    public void An_unset_registry_entry_is_a_clear_configuration_error()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.Register(new AlphaModule(), null!);

        var error = Assert.Throws<VelkorCommonException>(FrameworkBoot.Run);

        // The index is zero-based: Alpha is entry 0 and the null is entry 1.
        Assert.Equal("ModuleRegistry: The module at index 1 is not set! Make sure every entry of the ModuleRegistry is set.", error.Message);
    }

    [Fact]
    public void A_new_host_unbinds_every_module()
    {
        using (new HeadlessHost())
        {
            FrameworkBoot.Boot(new AlphaModule());
            Assert.NotNull(AlphaModule.Instance);
        }
        // Nothing is registered under this second host, so a binding left over from the first one
        // would make the assertion below fail.
        using var host = new HeadlessHost();
        Assert.Throws<VelkorCommonException>(() => AlphaModule.Instance);
    }

    [Fact]
    public void Registry_lookups_return_the_first_matching_entry()
    {
        using var host = new HeadlessHost();
        var first = new PlainModule();
        var second = new PlainModule();
        var registry = FrameworkBoot.Register(new AlphaModule(), first, second);

        // The registry is published but not booted, so these lookups work from the list itself and
        // need no bound instances. With two PlainModule entries the earlier wins, and a type that
        // is not listed gives null instead of an exception.
        Assert.Same(first, registry.GetModules<PlainModule>());
        Assert.Same(first, ModuleRegistry.LoadModule<PlainModule>());
        Assert.Null(registry.GetModules<BetaModule>());
        Assert.Same(registry, ModuleRegistry.Load());
    }

    [Fact]
    public void Missing_or_several_registries_raise_the_resource_messages()
    {
        using var host = new HeadlessHost();
        var missing = Assert.Throws<VelkorCommonException>(FrameworkBoot.Run);
        Assert.Equal("No instances of ModuleRegistry found! Make sure an instance exists under the root of a Resources folder.", missing.Message);

        // Both names lie under "ModuleRegistry", so the lookup finds two candidates and refuses to
        // pick one. The failed run above does not prevent another attempt under the same host.
        Resources.Add("ModuleRegistry/Main", new ModuleRegistry());
        Resources.Add("ModuleRegistry/Copy", new ModuleRegistry());
        var several = Assert.Throws<VelkorCommonException>(FrameworkBoot.Run);
        Assert.Equal("Multiple instances of ModuleRegistry found! Make sure there is only one instance under the roots of all Resources folders combined.", several.Message);
    }

    [Fact]
    public void Singleton_messages_are_built_from_the_formatted_type_name()
    {
        Assert.Equal("GenericModule", GenericModule.FormattedTypeName);
        Assert.Equal(
            "No instances of GenericModule is registered! Make sure you have an instance registered on the ModuleRegistry. If you do, you can use the toolbox on the module to resolve that module only in editor-time. You can also use the toolbox of the ModuleRegistry and resolve all the modules registered on it in editor-time.",
            GenericModule.EditorNoInstanceExceptionMessage);
        Assert.Equal(
            "GenericModule: Returning the already-resolved instance in the Editor. Be aware that this may have unintended side-effects.",
            GenericModule.EditorUsageWarningMessage);
        // A generic type is shown with its argument in angle brackets and without the arity suffix
        // of reflection names; int appears under its runtime name, Int32.
        Assert.Equal("GenericHolder<Int32>", MultiInstanceModule<GenericHolder<int>>.FormattedTypeName);
    }

    [Fact]
    public void A_registry_asset_file_boots_the_modules_it_lists()
    {
        using var host = new HeadlessHost();
        var content = Path.Combine(host.DataDirectory, "content");
        Directory.CreateDirectory(Path.Combine(content, "Modules"));
        File.WriteAllText(Path.Combine(content, "Modules", "EventBusConfig.json"),
            """{ "$type": "Mavrin.Velkor.EventBus.EventBusConfigModule", "LogEmit": false, "LogAddListener": true }""");
        // The modules list refers to an asset by its path below the content root, with forward
        // slashes and no .json extension, so "Modules/EventBusConfig" leads to the file written
        // above.
        File.WriteAllText(Path.Combine(content, "ModuleRegistry.json"),
            """{ "$type": "Mavrin.Velkor.ModuleManagement.ModuleRegistry", "modules": ["Modules/EventBusConfig"] }""");
        Resources.Mount(content);

        // Run is called without Register because the registry must come from the mounted folder.
        FrameworkBoot.Run();

        var config = Mavrin.Velkor.EventBus.EventBusConfigModule.Instance;
        Assert.False(config.LogEmit);
        Assert.True(config.LogAddListener);
        // LogArguments is absent from the JSON and reads false, while LogAddListener is true only
        // because the file sets it.
        Assert.False(config.LogArguments);
        Assert.Empty(host.Capture.Errors);
    }
}
