namespace LanternKitchen.Engine;

/// <summary>Entry point of the fluent clip builder: <c>Clip.Named("Open").Length(0.4f).Scale("Body", (0, 0.6f), (0.4f, 1f)).Event(0.4f, "MenuOpened")</c>.</summary>
public static class Clip
{
    public static ClipBuilder Named(string name) => new(name);
}
