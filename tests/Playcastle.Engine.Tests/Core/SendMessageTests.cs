using Playcastle.Engine.Core;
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
    public void A_message_calls_the_operation_of_that_name_on_every_component_that_has_one(string operation, object? argument, string expected)
    {
        var world = new World();
        var o = world.Create("gate");
        var heard = new List<string>();
        o.AddComponent<Door>().Heard = heard;
        o.AddComponent<Wall>();
        o.AddComponent<Bell>().Heard = heard;

        o.SendMessage(operation, argument);

        Assert.Equal(expected, string.Join("|", heard));
    }
}
