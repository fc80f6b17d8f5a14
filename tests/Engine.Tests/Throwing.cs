/*
 * Fails on purpose in the lifecycle step whose name equals the constructor's text, while Fail and
 * FailingRoutine throw whatever that text is.
 */
namespace HouseEscape.Engine.Tests;

/// <summary>Throws from the steps it is told to, and counts its every-frame steps.</summary>
internal sealed class Throwing(string where) : Component
{
    public int Updates { get; private set; }

    protected override void Awake() => ThrowIf("Awake");

    protected override void OnEnable() => ThrowIf("OnEnable");

    protected override void Start() => ThrowIf("Start");

    protected override void Update()
    {
        // Counted before the throw, so a failing update still adds one.
        Updates++;
        ThrowIf("Update");
    }

    public void Fail() => throw new InvalidOperationException("fail from " + where);

    public IEnumerator<object?> FailingRoutine()
    {
        // The first step passes; the exception comes when the routine is resumed.
        yield return null;
        Fail();
    }

    private void ThrowIf(string step)
    {
        if (step == where) throw new InvalidOperationException("fail from " + where);
    }
}
