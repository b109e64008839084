using System.Reflection;

namespace LanternKitchen.Game;

/// <summary>The game's version, set once for the whole build (Directory.Build.props), the same in every assembly.</summary>
public static class GameVersion
{
    /// <summary>The version with the commit it was built from, when the build knows it ("1.0.0+4668e20…").</summary>
    public static string Build { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The release number players see ("1.0.0").</summary>
    public static string Number { get; } = Build.Split('+')[0];
}
