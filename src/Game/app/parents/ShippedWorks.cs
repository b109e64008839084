namespace LanternKitchen.Game;

/// <summary>One work the game ships: whose it is, under which licence, and the licence's file under the assets folder.</summary>
public sealed record ShippedWork(Phrase Name, Phrase Terms, string File)
{
    /// <summary>Every work the credits name, in the order they list them.</summary>
    public static readonly IReadOnlyList<ShippedWork> All =
    [
        new(Phrase.CreditQuicksand, Phrase.TermsOfl, "fonts/OFL.txt"),
        new(Phrase.CreditNotoSansCjk, Phrase.TermsOfl, "fonts/NotoSansCJK-OFL.txt"),
        new(Phrase.CreditEmoji, Phrase.TermsMit, "emoji/LICENSE"),
        new(Phrase.CreditSkia, Phrase.TermsMit, "licences/SkiaSharp.txt"),
        new(Phrase.CreditRaylib, Phrase.TermsZlib, "licences/Raylib-cs.txt"),
        new(Phrase.CreditAether, Phrase.TermsMsPl, "licences/Aether.Physics2D.txt"),
    ];

    /// <summary>The credits' line for it: "Quicksand font: SIL Open Font Licence 1.1".</summary>
    public string Title => $"{Texts.Of(Name)}: {Texts.Of(Terms)}";
}
