using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Rooms;

/// <summary>Cafeteria buttons whose scene data is missing: one log line each, the steps before the fault kept, the room goes on.</summary>
public sealed class CafeteriaFaultTests : GameTest
{
    [Theory]
    [InlineData(nameof(Cafeteria.MainDoorClicked))]
    [InlineData(nameof(Cafeteria.OvenBtnController))]
    [InlineData(nameof(Cafeteria.CoffeeMachineClicked))]
    [InlineData(nameof(Cafeteria.JuicerBtnCliked))]
    public void A_button_of_an_unfurnished_cafeteria_logs_one_line(string operation)
    {
        Cafeteria? cafe = null;
        Use(DragRoom.Run(r =>
        {
            cafe = r.World.Create<Cafeteria>("Cafeteria", r.Room);
            r.Solid("Button", Vector2.Zero, new Vector2(200f, 200f)).AddComponent<Button>().Bind(cafe, operation);
        }, sceneIndex: 13));
        ExpectError($"Cafeteria.{operation}");
        Step("tap the button", () => Tap("Button"));
        Advance(0.3f);

        Assert.Single(World.Log.Errors);
        // The juicer's switch flips before anything can fail, so the next press switches it off again.
        Assert.Equal(operation == nameof(Cafeteria.JuicerBtnCliked), cafe!.juicerPlay);
    }

    [Fact]
    public void A_first_time_flag_stored_as_text_is_read_as_never_opened_and_left_as_it_is()
    {
        Use(DragRoom.Run(r =>
        {
            r.World.Store.SetString(Cafeteria.FirstTimeKey, "yes");
            r.World.Create<Cafeteria>("Cafeteria", r.Room);
        }, sceneIndex: 13));
        Advance(0.2f);

        Assert.Equal(0, World.Store.GetInt(Cafeteria.FirstTimeKey));
        AssertNoErrors();
    }
}
