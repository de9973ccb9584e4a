namespace Hollowdeep.Engine.Tests.UI;

/// <summary>Records the UI callbacks bound to it; its log is copied (as a new list) with its template.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> log = new();

    public void Clicked() => log.Add("click");

    public void Toggled(bool on) => log.Add(on ? "on" : "off");
}
