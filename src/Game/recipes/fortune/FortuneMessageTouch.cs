using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>The fortune message being read: a touch tells the scene it has been read, once.</summary>
public sealed class FortuneMessageTouch : ItemTouch
{
    public const string FinishReadingMessage = "FinishReadingMessage";

    public override void Pressed(ItemAction action)
    {
        Log.Debug(FinishReadingMessage);
        Camera.Main?.Object.SendMessage(FinishReadingMessage, null, MissingReceiver.Log);
        action.Stand(AfterTouch.Spent);
    }
}
