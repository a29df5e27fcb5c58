using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

/// <summary>
/// The world's 2D physics: the colliders and bodies that are shown and enabled, the layer collision
/// matrix, the fixed step (bodies move, dynamic ones are pushed out of solids, then trigger and contact
/// pairs are found and reported) and the queries (ray casts, point and box overlaps).
/// <para>
/// A pair reports only when at least one side has a body and their layers collide. If either collider is a
/// trigger the pair gets trigger enter / stay (every step) / exit; otherwise, when at least one side is
/// dynamic, collision enter / stay / exit. Colliders of one body never pair with each other. Callbacks go
/// to every behaviour of the collider's object and, when the body sits on another object, of the body's
/// object too. They are collected first and delivered after the step, so handlers may change colliders.
/// </para>
/// </summary>
public sealed partial class Physics2D
{
    /// <summary>Pass as a layer mask to include every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Solids this close count as touching, so a body resting on a floor keeps one contact.</summary>
    internal const float ContactSkin = 0.01f;

    private readonly World _world;
    private readonly List<BoxCollider> _colliders = [];
    private readonly List<RigidBody> _bodies = [];
    private readonly uint[] _ignoredLayers = new uint[32];
    private Vector2 _gravity = new(0f, -9.81f);
    private int _nextColliderId;
    private int _bodyEpoch = 1;

    internal Physics2D(World world)
    {
        _world = world;
        world.ObjectDestroyed += OnObjectDestroyed;
    }

    /// <summary>World units per second squared; (0, -9.81) unless changed.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                _world.Log.Warning($"physics: gravity {value} is not a finite vector; keeping {_gravity}");
                return;
            }

            _gravity = value;
        }
    }

    /// <summary>
    /// Refines the draw order used to rank equally near hits: negative when the first object is drawn
    /// beneath the second. Unset, the hierarchy order of <see cref="HierarchyOrder"/> is used.
    /// </summary>
    public Func<SceneObject, SceneObject, int>? DrawOrderComparer { get; set; }

    /// <summary>Colliders taking part now (enabled, on shown objects).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Bodies taking part now (enabled, on shown objects).</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Trigger and contact pairs found in the latest step that still hold.</summary>
    public int PairCount => _livePairs;

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> ignore each other (or meet again).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!ValidLayer(a) || !ValidLayer(b))
        {
            _world.Log.Warning($"physics: layers {a} and {b} must lie in 0..31; the layer matrix is unchanged");
            return;
        }

        if (ignore)
        {
            _ignoredLayers[a] |= 1u << b;
            _ignoredLayers[b] |= 1u << a;
        }
        else
        {
            _ignoredLayers[a] &= ~(1u << b);
            _ignoredLayers[b] &= ~(1u << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        ValidLayer(a) && ValidLayer(b) && (_ignoredLayers[a] & (1u << b)) != 0;

    internal bool LayersCollide(int a, int b) => !GetIgnoreLayerCollision(a, b);

    internal static bool InMask(int layer, int mask) => !ValidLayer(layer) || (mask & (1 << layer)) != 0;

    internal void Register(BoxCollider collider)
    {
        if (collider.RegistryIndex >= 0)
            return;
        if (collider.Id == 0)
            collider.Id = ++_nextColliderId;
        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Unregister(BoxCollider collider)
    {
        if (collider.RegistryIndex < 0)
            return;
        SwapRemove(_colliders, collider.RegistryIndex, static (c, i) => c.RegistryIndex = i);
        collider.RegistryIndex = -1;
        ForgetPlain(collider);
        if (collider.PairCount > 0)
        {
            EndPairsOf(collider);
            DeliverPending();
        }
    }

    internal void BodiesChanged() => _bodyEpoch++;

    internal void Register(RigidBody body)
    {
        if (body.RegistryIndex >= 0)
            return;
        _bodyEpoch++;
        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
    }

    internal void Unregister(RigidBody body)
    {
        if (body.RegistryIndex < 0)
            return;
        SwapRemove(_bodies, body.RegistryIndex, static (b, i) => b.RegistryIndex = i);
        body.RegistryIndex = -1;
        _bodyEpoch++;
    }

    /// <summary>Negative when <paramref name="a"/> is drawn beneath <paramref name="b"/>.</summary>
    internal int CompareDrawOrder(SceneObject a, SceneObject b)
    {
        var custom = DrawOrderComparer;
        if (custom is not null)
        {
            try
            {
                return custom(a, b);
            }
            catch (Exception e)
            {
                _world.Log.Failure("physics: the draw order comparer failed", e, "; using hierarchy order");
            }
        }

        return HierarchyOrder.Compare(a, b);
    }

    private static bool ValidLayer(int layer) => (uint)layer < 32;

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }

        list.RemoveAt(last);
    }

    private void OnObjectDestroyed(SceneObject o)
    {
        // Hiding normally ended these pairs already; this catches any that a handler made meanwhile.
        if (_livePairs == 0)
            return;
        EndPairsOf(o);
        DeliverPending();
    }
}
