/*
 * Checks that the game's static state is empty at the start of a run. One test reads the statics
 * of a separately loaded copy of the assembly by reflection, and the other fills several statics
 * and builds a second world to see them cleared.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Shell;

public sealed class RunStateTests
{
    [Fact]
    public void Every_static_the_game_can_change_starts_empty_so_that_a_new_run_can_empty_it_again()
    {
        // A fresh copy of the game's assembly shows each static as its initialiser leaves it.
        var context = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            var game = context.LoadFromAssemblyPath(typeof(RunState).Assembly.Location);
            // Running each static constructor makes the initialisers take effect before the fields
            // are read. Types with open type parameters are left out because their constructors
            // cannot run.
            foreach (var type in game.GetTypes().Where(t => !t.ContainsGenericParameters))
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);

            var statics = StaticState.MutableStatics(game).ToList();
            var filled = statics.Where(f => !StaticState.IsEmpty(f.GetValue(null))).Select(f => $"{f.DeclaringType!.Name}.{f.Name}");

            // Proves that the scan found something; with an empty list the next assertion would
            // pass without checking a single field.
            Assert.Contains(statics, f => f.Name == "notificationCount");
            Assert.Empty(filled);
        }
        finally
        {
            context.Unload();
        }
    }

    [Fact]
    public void A_new_world_starts_a_new_run_with_every_instance_counter_and_list_empty()
    {
        var first = HeadlessRunner.Build(w => w.Create<GeneralScript>("Services"));
        first.Tick();
        first.ExpectError("an old failure");
        GeneralScript.SendExceptionEmail("an old failure", "test");
        Quor_GlobalConstant.notificationCount = 4;
        AchievementManager.achivementKeys.Add("Oven");
        Assert.NotNull(GeneralScript.Instance);

        // Building the world is enough: no tick follows, so the statics must be cleared during
        // Build itself.
        HeadlessRunner.Build(_ => { });

        Assert.Null(GeneralScript.Instance);
        Assert.Empty(GeneralScript.reports);
        Assert.Equal(0, Quor_GlobalConstant.notificationCount);
        Assert.Empty(AchievementManager.achivementKeys);
    }
}
