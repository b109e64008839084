using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The plain one-touch control: plays its sound (stop, then play), reports its token to the scene and stands as told.</summary>
public sealed class ReportTouch(string token, Func<SoundManager, SoundPlayer?>? sound, AfterTouch after) : ItemTouch
{
    /// <summary>Does nothing: the action is only a touch area.</summary>
    public static readonly ItemTouch Nothing = new Quiet();

    public override void Pressed(ItemAction action)
    {
        if (sound != null) SoundCalls.StopAndPlay(sound);
        action.Report(token);
        action.Stand(after);
    }

    sealed class Quiet : ItemTouch
    {
        public override void Pressed(ItemAction action) { }
    }
}
