/*
 * Loads the bath house and checks its wiring, its lock and two of its props. The lock tests load
 * the scene twice: the first load gives a world with a store, the lock value is written there, and
 * the second load lets the room read it as it opens. Wiring is checked by reflection, so a new
 * public reference field on a checked controller is covered without a change here.
 */
using System.Reflection;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;
using Playcastle.Game.Rooms.PatternWheel;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class BathHouseTests : GameTest
{
    [Fact]
    public void The_bath_house_loads_by_index_and_name_with_its_three_rooms_wired()
    {
        Load(Catalog.Build(), "Bath House");
        Advance(0.3f);

        Assert.Equal(8, World.ActiveScene.BuildIndex);
        var wash = World.FindObjectOfType<WashRoom>()!;
        Assert.Same(wash, WashRoom._instance);
        Assert.Same(World.FindObjectOfType<washroom>(), washroom.instance);

        // _tempPaper may be empty in a freshly opened room; other public references that are null
        // are reported by name.
        Assert.Empty(Unset(wash).Except(["_tempPaper"]));
        Assert.Empty(Unset(washroom.instance!));
        Assert.Empty(Unset(World.FindObjectOfType<BathScene>()!));
        Assert.Equal("Frog", wash.Frog!.Name);
        Assert.Equal(4, World.FindAllWithTag("Color").Count(o => o.Name is "Red" or "Blue" or "Green" or "Pink"));
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_pattern_wheel_washroom_waits_behind_its_lock_until_the_room_is_open(int lockValue, bool locked)
    {
        Load(Catalog.Build(), "Bath House");
        // Values 0 and 3 leave the washroom locked and 4 opens it. The value has to be in the
        // store before the load on the next line.
        World.Store.SetInt("lock1", lockValue);
        World.Scenes.Load(8);
        Advance(0.3f);

        Assert.Equal(locked, washroom.instance!.popup!.ActiveInHierarchy);
        AssertNoErrors();
    }

    [Fact]
    public void In_the_open_room_the_frog_squeaks_and_counts_towards_its_achievement_and_the_tub_runs()
    {
        Load(Catalog.Build(), "Bath House");
        World.Store.SetInt("lock1", 4);
        World.Scenes.Load(8);
        Advance(0.5f);

        Step("squeeze the frog", () => Tap("Frog"));
        // One squeeze is worth 50 points, counted from 0 in a new store.
        Assert.Equal(50f, World.Store.GetFloat("frog", 0f));
        Assert.True(World.Find("Frog1")!.GetComponent<Image>()!.Enabled);
        Step("turn on the tub", () => Tap("TubTap"));
        Advance(0.5f);
        Assert.True(WashRoom._instance!.WaterFlow);
        Assert.True(WashRoom._instance.Partical!.ActiveInHierarchy);
        AssertNoErrors();
    }

    /// <summary>
    /// Names the public instance fields that hold null. Value types and strings are passed over,
    /// and so is a nullable number, which counts as a value type.
    /// </summary>
    private static IEnumerable<string> Unset(object component) =>
        component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && f.GetValue(component) is null)
            .Select(f => f.Name);
}
