/*
 * Plays short scenarios on a fresh World and compares the whole list of lifecycle calls with the
 * expected one. Each scenario is a row of a name, an action that sets up and ticks the world, and
 * the calls in order. Some actions add a marker starting with "--" to the same list, which shows
 * on which side of a step a call fell.
 */
using Playcastle.Engine.Core;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Core;

public sealed class LifecycleOrderTests
{
    /// <summary>
    /// Shorter than the 0.02 s fixed step: the first frame holds no step, and the second, with
    /// about 0.033 s gathered, holds one. That is the single maker:fixed in the first scenario.
    /// </summary>
    private const float Frame = 1 / 60f;

    public static TheoryData<string, Action<World, List<string>>, string[]> Scenarios => new()
    {
        {
            "made during an update: starts the next frame, before its first update",
            (w, calls) =>
            {
                var maker = CallRecorder.Make(w, "maker", calls);
                // Without this flag the maker would create another object in the second frame too.
                // The new object wakes in the middle of the first frame but gets no late update
                // there, since it has not started.
                var made = false;
                maker.OnUpdate = _ =>
                {
                    if (made)
                        return;
                    made = true;
                    CallRecorder.Make(w, "made", calls);
                };
                HeadlessRunner.For(w).Tick(Frame);
                HeadlessRunner.For(w).Tick(Frame);
            },
            ["maker:awake", "maker:enable", "maker:start", "maker:update", "made:awake", "made:enable", "maker:late",
             "maker:fixed", "made:start", "maker:update", "made:update", "maker:late", "made:late"]
        },
        {
            "a child of a hidden parent wakes when the parent is shown, parent first",
            (w, calls) =>
            {
                var parent = w.Create("parent");
                parent.SetActive(false);
                // The child gets its recorder before the parent does, so the parent waking first
                // shows that the hierarchy decides, not the order of adding. Being under a hidden
                // parent, it has not woken before its list is set.
                w.Create<CallRecorder>("child", parent).Calls = calls;
                parent.AddComponent<CallRecorder>().Calls = calls;
                HeadlessRunner.For(w).Tick(Frame);
                calls.Add("-- shown");
                parent.SetActive(true);
            },
            ["-- shown", "parent:awake", "parent:enable", "child:awake", "child:enable"]
        },
        {
            "a disabled behaviour is awoken but not enabled or started until switched on",
            (w, calls) =>
            {
                var o = w.Create("a");
                o.SetActive(false);
                var r = o.AddComponent<CallRecorder>();
                r.Calls = calls;
                // Switched off while the object is hidden, so that showing it runs awake alone.
                r.Enabled = false;
                o.SetActive(true);
                HeadlessRunner.For(w).Tick(Frame);
                calls.Add("-- on");
                r.Enabled = true;
                HeadlessRunner.For(w).Tick(Frame);
            },
            ["a:awake", "-- on", "a:enable", "a:start", "a:update", "a:late"]
        },
        {
            "an object hidden in its awake is not enabled until shown again",
            (w, calls) =>
            {
                var o = w.Create("a");
                o.SetActive(false);
                var r = o.AddComponent<CallRecorder>();
                r.Calls = calls;
                // Hiding from inside awake cancels the enable that would follow. When the object
                // is shown again, enable comes without a second awake.
                r.OnAwake = self => self.Object.SetActive(false);
                o.SetActive(true);
                HeadlessRunner.For(w).Tick(Frame);
                calls.Add("-- shown");
                o.SetActive(true);
                HeadlessRunner.For(w).Tick(Frame);
            },
            ["a:awake", "-- shown", "a:enable", "a:start", "a:update", "a:late"]
        },
        {
            "a component never awoken gets no destroy call",
            (w, calls) =>
            {
                var o = w.Create("a");
                o.SetActive(false);
                o.AddComponent<CallRecorder>().Calls = calls;
                // The object was hidden from before the component was added, so awake never ran
                // and there is no destroy to pair with it. The marker proves that the object
                // itself did go.
                w.Destroy(o);
                HeadlessRunner.For(w).Tick(Frame);
                calls.Add(o.IsDestroyed ? "-- gone" : "-- still here");
            },
            ["-- gone"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_calls_come_in_order(string scenario, Action<World, List<string>> play, string[] expected)
    {
        _ = scenario;
        var world = new World();
        var calls = new List<string>();
        play(world, calls);
        Assert.Equal(expected, calls);
    }
}
