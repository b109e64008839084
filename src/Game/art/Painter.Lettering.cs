using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>How painted title lettering looks: a fill running from top to bottom colour inside a thick soft outline.</summary>
/// <remarks>A <see cref="Script"/> paints in that script's font whatever the language in use (a language's own name).</remarks>
public readonly record struct LetteringStyle(Color Top, Color Bottom, Color Outline, float OutlineWidth = 0.16f, bool Shadow = true, LanguageScript? Script = null)
{
    /// <summary>Cream-to-gold letters in a lantern-red rim: titles and banners.</summary>
    public static readonly LetteringStyle Title = new(Palette.WarmWhite, Palette.Gold, Palette.DeepRed);

    /// <summary>White letters in a dark wood rim: labels on busy backgrounds.</summary>
    public static readonly LetteringStyle Label = new(Color.White, Palette.Cream, Palette.DarkWood, 0.13f);

    /// <summary>Lantern-red letters on a cream rim: headings on cream panels.</summary>
    public static readonly LetteringStyle Heading = new(Palette.LanternRed, Palette.DeepRed, Palette.WarmWhite, 0.12f);
}

public sealed partial class Painter
{
    static readonly Lazy<SKTypeface>[] typefaces = [.. Enum.GetValues<LanguageScript>().Select(script => new Lazy<SKTypeface>(() =>
    {
        string path = AssetFolder.FontPathFor(script);
        return SKTypeface.FromFile(path) ?? throw new InvalidDataException($"could not read the font {path}");
    }))];

    /// <summary>The shipped font of the language in use: the rounded Latin one, or the CJK cut.</summary>
    public static SKTypeface Typeface => typefaces[(int)Texts.Language.Script].Value;

    /// <summary>The outline of a line of text, its ink centred on (cx, cy), in the font of the language in use or of a given script.</summary>
    public static SKPath TextPath(string text, float size, float cx, float cy, LanguageScript? script = null)
    {
        using var font = new SKFont(script is { } own ? typefaces[(int)own].Value : Typeface, size) { Subpixel = true };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return path;
    }

    /// <summary>The ink size of a line of text with its outline, for sizing a picture to fit it.</summary>
    public static SKSize MeasureLettering(string text, float size, LetteringStyle style)
    {
        using var path = TextPath(text, size, 0, 0, style.Script);
        float rim = size * style.OutlineWidth;
        return new SKSize(path.Bounds.Width + rim * 2, path.Bounds.Height + rim * 2 + (style.Shadow ? size * 0.08f : 0));
    }

    /// <summary>
    /// Lettering that fits a place of the given size centred on (cx, cy): shrunk, then on two lines, never cut.
    /// </summary>
    public LetteringFit Lettering(string text, float cx, float cy, float size, LetteringStyle style, SKSize place)
    {
        var fit = LetteringFit.In(text, size, style, place);
        Lettering(fit, cx, cy);
        return fit;
    }

    /// <summary>Fitted lettering, its lines centred one under the other on (cx, cy).</summary>
    public void Lettering(LetteringFit fit, float cx, float cy)
    {
        float advance = fit.Size * LetteringFit.LineAdvance, top = cy - advance * (fit.Lines.Count - 1) / 2;
        for (int i = 0; i < fit.Lines.Count; i++) Lettering(fit.Lines[i], cx, top + i * advance, fit.Size, fit.Style);
    }

    /// <summary>Big friendly lettering centred on (cx, cy): soft shadow, thick rounded rim, gradient fill, top shine.</summary>
    public void Lettering(string text, float cx, float cy, float size, LetteringStyle style)
    {
        using var ink = TextPath(text, size, cx, cy, style.Script);
        using var body = Shapes.Grown(ink, size * style.OutlineWidth * 2);
        if (style.Shadow) DropShadow(body, size * 0.06f, size * 0.04f, 1.3f);
        VerticalFill(body, Palette.Lighten(style.Outline, 0.12f), Palette.Darken(style.Outline, 0.18f));
        VerticalFill(ink, style.Top, style.Bottom);
        InnerShadow(ink, Palette.Darken(style.Bottom, 0.35f).WithAlpha(0.5f), size * 0.025f, -size * 0.01f, -size * 0.03f);
        Gloss(ink, 0.45f, 0.42f);
    }
}
