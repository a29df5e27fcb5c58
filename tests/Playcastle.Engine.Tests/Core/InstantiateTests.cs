/*
 * Checks what World.Instantiate does with a tree of objects: which references are redirected into
 * the copy, which fields are carried over, and where the copy ends up. Holder is the probe, with
 * fields of several reference shapes and a counter of its awake calls. The tests fill or hide a
 * template, copy it, and compare the copy with the template.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tests.Core;

public sealed class InstantiateTests
{
    private sealed class Holder : Behaviour
    {
        public List<SceneObject> Items = [];
        public Transform? Anchor;
        public Holder? Partner;
        public SceneObject[] Slots = [];
        public int Score;
        /// <summary>
        /// The attribute keeps this field out of copying, so a copy has the initial 7 even when the
        /// template holds 9.
        /// </summary>
        [NotCopied] public int Private = 7;
        public int Awoken;

        public override void Awake() => Awoken++;
    }

    [Fact]
    public void Lists_arrays_transforms_and_components_inside_the_tree_point_into_the_copy()
    {
        var world = new World();
        var root = world.Create("plate");
        var food = world.Create("food", root);
        var outside = world.Create("table");
        var h = root.AddComponent<Holder>();
        var partner = food.AddComponent<Holder>();
        h.Items = [food, outside];
        h.Slots = [food];
        h.Anchor = food.Transform;
        h.Partner = partner;
        h.Score = 3;
        h.Private = 9;

        // A reference to food, which is inside the tree, becomes one to the copied food; the table
        // lies outside, so the copy shares it. The list itself must be new, or changing the copy's
        // items would change the template's.
        var copy = world.Instantiate(root);
        var copyFood = copy.Transform.GetChild(0).Object;
        var c = copy.GetComponent<Holder>()!;

        Assert.Equal([copyFood, outside], c.Items);
        Assert.NotSame(h.Items, c.Items);
        Assert.Equal([copyFood], c.Slots);
        Assert.Same(copyFood.Transform, c.Anchor);
        Assert.Same(copyFood.GetComponent<Holder>(), c.Partner);
        Assert.Equal(3, c.Score);
        Assert.Equal(7, c.Private);
        Assert.Equal([food, outside], h.Items);
    }

    [Fact]
    public void A_copy_of_a_hidden_part_stays_hidden_and_asleep()
    {
        var world = new World();
        var root = world.Create("garment");
        var sleeve = world.Create("sleeve", root);
        sleeve.SetActive(false);
        // Added while the sleeve is hidden, so Awoken is still 0 in the template and the counts
        // below come from the copy's own awake.
        sleeve.AddComponent<Holder>();

        var copy = world.Instantiate(root);
        var copySleeve = copy.Transform.GetChild(0).Object;

        Assert.False(copySleeve.ActiveSelf);
        Assert.Equal(0, copySleeve.GetComponent<Holder>()!.Awoken);
        copySleeve.SetActive(true);
        Assert.Equal(1, copySleeve.GetComponent<Holder>()!.Awoken);
    }

    /// <summary>
    /// The template's (3, 4) taken as a local position under a parent at (2, 3) lands at (5, 7).
    /// Keeping the world position leaves the copy at (3, 4).
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 7f)]
    [InlineData(true, 3f, 4f)]
    public void A_copy_under_a_parent_keeps_its_local_position_or_the_templates_world_position(bool keepWorld, float x, float y)
    {
        var world = new World();
        var template = world.Create("item");
        template.Transform.LocalPosition = new Vector3(3, 4, 0);
        var parent = world.Create("ItemParent");
        parent.Transform.LocalPosition = new Vector3(2, 3, 0);

        var copy = world.Instantiate(template, parent, keepWorld);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(x, copy.Transform.Position.X, 3);
        Assert.Equal(y, copy.Transform.Position.Y, 3);
    }
}
