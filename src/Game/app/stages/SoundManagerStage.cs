using System.Reflection;
using LanternKitchen.Engine;
using LanternKitchen.Game.Sound;

namespace LanternKitchen.Game;

/// <summary>Builds the sound manager: one child object per player, named as the player, with its clip (none for a player that nothing plays) and tuning from the sound bank.</summary>
public static class SoundManagerStage
{
    public const string ObjectName = "SoundManager";

    static readonly Lazy<SoundBank> bank = new(SoundBank.Synthesise);

    /// <summary>The clips of the game, synthesised once per process on first use.</summary>
    public static SoundBank Bank => bank.Value;

    /// <summary>Synthesises the bank on a worker now, so the scene that builds the sound manager need not wait for it.</summary>
    public static void StartSynthesising() => Task.Run(() => bank.Value);

    public static SoundManager Build(SceneBuilder scene)
    {
        var root = scene.Object(ObjectName);
        return root.AddComponent<SoundManager>(manager =>
        {
            manager.gameplayMusic = Player(scene, root, SoundBank.MusicName);
            manager.gameplayMusic.Channel = GrownUpsSettings.MusicChannel;
            foreach (string name in SoundBank.PlayerNames) PlayerField(name).SetValue(manager, Player(scene, root, name));
        });
    }

    static SoundPlayer Player(SceneBuilder scene, SceneObject root, string name)
    {
        var tuning = Bank.Tuning(name);
        return scene.Object(name, root).AddComponent<SoundPlayer>(p =>
        {
            p.Clip = Bank.TryGetClip(name, out var clip) ? clip : null;
            p.Volume = tuning.Volume;
            p.Loop = tuning.Loop;
        });
    }

    static FieldInfo PlayerField(string name) =>
        typeof(SoundManager).GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field && field.FieldType == typeof(SoundPlayer)
            ? field
            : throw new InvalidOperationException($"The sound manager has no player field \"{name}\"");
}
