using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>A lock-on style line from a pillar to the walker.</summary>
internal sealed class DemoAim : Behaviour
{
    public LineRenderer? line;
    public Vector3 from = new(2.5f, 8.5f, 0f);

    protected override void LateUpdate()
    {
        if (line is null) return;
        line.SetPosition(0, from);
        line.SetPosition(1, transform.position);
    }
}
