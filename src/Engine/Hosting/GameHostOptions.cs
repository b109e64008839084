namespace LanternKitchen.Engine;

/// <summary>Settings of a headless host.</summary>
public sealed class GameHostOptions
{
    public SceneCatalog Catalog { get; init; } = new();

    /// <summary>Scene to start in by name; when neither this nor StartSceneIndex is set the host starts in an empty scene.</summary>
    public string? StartScene { get; init; }

    public int? StartSceneIndex { get; init; }

    /// <summary>Data folder to use and keep; null makes a temporary one that Dispose deletes.</summary>
    public string? DataFolder { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Whether captured log lines also go to standard error.</summary>
    public bool EchoLog { get; init; }
}
