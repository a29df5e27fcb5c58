/*
 * Checks how operations are called by name, through SendMessage, delayed Invoke and button
 * bindings. Door, Bell and Wall are small behaviours whose methods write to a list when reached,
 * so the list shows which calls got through and in what order. Public methods can be reached by
 * name, while internal and private ones are treated as missing.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Core;

public sealed class SendMessageTests
{
    private sealed class Door : Behaviour
    {
        public List<string> Heard = [];

        public void Open() => Heard.Add("door open");

        public void Knock(float times) => Heard.Add($"door knock {times}");
    }

    private sealed class Bell : Behaviour
    {
        public List<string> Heard = [];

        public void Open() => Heard.Add("bell open");

        public void Ring(string tune) => Heard.Add($"bell {tune}");

        // Reached only from inside: scene data and messages must not call it.
        internal void Crack() => Heard.Add("bell cracked");

        private void Melt() => Heard.Add("bell melted");

        /// <summary>
        /// A public operation may still call a private one; the limit is on the name asked for, not
        /// on what runs behind it.
        /// </summary>
        public void MeltLater() => Melt();
    }

    private sealed class Wall : Behaviour
    {
    }

    [Theory]
    [InlineData("Open", null, "door open|bell open")]
    [InlineData("Knock", 3, "door knock 3")] // an integer reaches a float operation
    [InlineData("Ring", "tune", "bell tune")]
    [InlineData("Open", 5, "door open|bell open")] // an argument the operation does not take is dropped
    [InlineData("Fly", null, "")]
    [InlineData("Crack", null, "")] // an operation that is not public is not an operation
    [InlineData("Melt", null, "")]
    public void A_message_calls_the_operation_of_that_name_on_every_component_that_has_one(string operation, object? argument, string expected)
    {
        var world = new World();
        var o = world.Create("gate");
        var heard = new List<string>();
        // Door and Bell share one list, so it also shows that components hear a message in the
        // order they were added. Wall has no operations and must be passed over quietly.
        o.AddComponent<Door>().Heard = heard;
        o.AddComponent<Wall>();
        o.AddComponent<Bell>().Heard = heard;

        o.SendMessage(operation, argument);

        Assert.Equal(expected, string.Join("|", heard));
    }

    [Fact]
    public void Delayed_calls_and_button_bindings_by_name_reach_only_public_operations()
    {
        var world = new World();
        var runner = HeadlessRunner.For(world);
        var heard = new List<string>();
        var bell = world.Create<Bell>("bell");
        bell.Heard = heard;
        var button = world.Create<Button>("button");

        // Both errors are announced before the calls that cause them. The two texts differ in
        // their quotes, so changing either message in the engine breaks this test.
        runner.ExpectError("Bell has no operation 'Melt'");
        runner.ExpectError("Bell has no operation Crack");
        bell.Invoke("Melt", 0f);
        button.Bind(bell, "Crack");
        // A valid binding after a failed one must still work, and it is the one entry expected in
        // the list.
        button.Bind(bell, nameof(Bell.Open));
        button.Click();
        runner.Tick();

        Assert.Equal(["bell open"], heard);
        Assert.False(OperationInvoker.Exists(typeof(Bell), "Melt"));
        Assert.True(OperationInvoker.Exists(typeof(Bell), nameof(Bell.MeltLater)));
    }
}
