using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tests.Core;

/// <summary>Writes every lifecycle call into a shared list as "name:call", so order across objects shows.</summary>
internal sealed class CallRecorder : Behaviour
{
    public List<string> Calls = [];
    public Action<CallRecorder>? OnAwake;
    public Action<CallRecorder>? OnUpdate;

    /// <summary>Makes the object hidden first so that its awake and enable land in <paramref name="calls"/> too.</summary>
    public static CallRecorder Make(World world, string name, List<string> calls, SceneObject? parent = null)
    {
        var o = world.Create(name, parent);
        o.SetActive(false);
        var r = o.AddComponent<CallRecorder>();
        r.Calls = calls;
        o.SetActive(true);
        return r;
    }

    public override void Awake()
    {
        Add("awake");
        OnAwake?.Invoke(this);
    }

    public override void OnEnable() => Add("enable");

    public override void Start() => Add("start");

    public override void FixedUpdate() => Add("fixed");

    public override void Update()
    {
        Add("update");
        OnUpdate?.Invoke(this);
    }

    public override void LateUpdate() => Add("late");

    public override void OnDisable() => Add("disable");

    public override void OnDestroy() => Add("destroy");

    private void Add(string call) => Calls.Add($"{Object.Name}:{call}");
}
