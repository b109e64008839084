namespace LanternKitchen.Game;

/// <summary>Every text the game shows, by the key its string tables give it under.</summary>
public enum Phrase
{
    PickADish,
    TapToEat,
    TimesUp,
    Yummy,
    AllGone,
    SayingDream,
    SayingSweet,
    SayingLuck,
}
