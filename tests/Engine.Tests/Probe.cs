namespace HouseEscape.Engine.Tests;

/// <summary>Writes "tag.Step" into a shared log at every lifecycle step and can run an extra action there.</summary>
internal sealed class Probe(List<string> log, string tag) : Component
{
    public string Tag { get; } = tag;
    public Action<Probe>? AtAwake { get; set; }
    public Action<Probe>? AtEnable { get; set; }
    public Action<Probe>? AtStart { get; set; }
    public Action<Probe>? AtUpdate { get; set; }

    protected override void Awake()
    {
        log.Add(Tag + ".Awake");
        AtAwake?.Invoke(this);
    }

    protected override void OnEnable()
    {
        log.Add(Tag + ".OnEnable");
        AtEnable?.Invoke(this);
    }

    protected override void Start()
    {
        log.Add(Tag + ".Start");
        AtStart?.Invoke(this);
    }

    protected override void Update()
    {
        log.Add(Tag + ".Update");
        AtUpdate?.Invoke(this);
    }

    /// <summary>The engine services, for tests that act from inside a step.</summary>
    public Runtime Engine => Runtime;
}
