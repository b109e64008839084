using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>How an action stands after a reporting touch.</summary>
public enum AfterTouch
{
    /// <summary>Armed again for the next touch.</summary>
    Armed,
    /// <summary>Not armed, the component still on.</summary>
    Disarmed,
    /// <summary>Not armed and the component off, until the scene re-arms it.</summary>
    Spent,
}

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
