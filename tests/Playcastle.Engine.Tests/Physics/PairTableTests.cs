using Playcastle.Engine.Physics;
namespace Playcastle.Engine.Tests.Physics;

public sealed class PairTableTests
{
    [Fact]
    public void Keys_stay_findable_through_growth_and_removals_in_any_order()
    {
        var table = new PairTable();
        var model = new Dictionary<long, int>();
        var random = new Random(7);

        // Few distinct collider ids, so that ids pair up into many neighbouring keys and runs of probes form.
        for (var step = 0; step < 20000; step++)
        {
            var key = ((long)random.Next(1, 120) << 32) | (uint)random.Next(1, 120);
            if (random.Next(3) == 0)
            {
                table.Remove(key);
                model.Remove(key);
            }
            else
            {
                table.Set(key, step);
                model[key] = step;
            }
        }

        Assert.Equal(model.Count, table.Count);
        for (var a = 1; a < 120; a++)
        {
            for (var b = 1; b < 120; b++)
            {
                var key = ((long)a << 32) | (uint)b;
                Assert.Equal(model.TryGetValue(key, out var expected), table.TryGet(key, out var value));
                if (model.ContainsKey(key))
                    Assert.Equal(expected, value);
            }
        }
    }
}
