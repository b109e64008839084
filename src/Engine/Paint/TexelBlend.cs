namespace LanternKitchen.Engine;

/// <summary>Writes one brush texel into one RGBA8 texel (straight alpha), blending in premultiplied terms.</summary>
internal readonly struct TexelBlend
{
    readonly bool additive;
    readonly bool keepBlack;
    readonly int r, g, b, alpha;

    public TexelBlend(PaintBrush brush, Color clearColor)
    {
        var c = brush.Mode == BrushMode.Clear ? clearColor : brush.Color;
        r = c.R8; g = c.G8; b = c.B8;
        // In default mode the colour's alpha is already part of the stamp coverage.
        alpha = brush.Mode == BrushMode.Clear ? c.A8 : 255;
        additive = brush.Mode == BrushMode.Default && brush.Additive;
        keepBlack = !brush.CanDrawOnBlack;
    }

    /// <summary>Blends at coverage <paramref name="a"/> (1..255); false when the texel is left as it was.</summary>
    public bool Apply(Span<byte> texel, int a)
    {
        int dr = texel[0], dg = texel[1], db = texel[2], da = texel[3];
        if (keepBlack && da >= 128 && dr <= 50 && dg <= 50 && db <= 50) return false;
        int nr, ng, nb, na;
        if (additive)
        {
            na = Math.Min(255, da + a);
            nr = Math.Min(255, Div(dr * da + r * a, na));
            ng = Math.Min(255, Div(dg * da + g * a, na));
            nb = Math.Min(255, Div(db * da + b * a, na));
        }
        else
        {
            // Source and destination weights in 255ths squared: over for paint, a pull towards the colour for clearing.
            int ws = alpha * a, wd = da * (255 - a), total = ws + wd;
            na = (total + 127) / 255;
            nr = Div(r * ws + dr * wd, total);
            ng = Div(g * ws + dg * wd, total);
            nb = Div(b * ws + db * wd, total);
            if (total == 0) { nr = r; ng = g; nb = b; }
        }
        if (nr == dr && ng == dg && nb == db && na == da) return false;
        texel[0] = (byte)nr; texel[1] = (byte)ng; texel[2] = (byte)nb; texel[3] = (byte)na;
        return true;
    }

    static int Div(int value, int by) => by == 0 ? 0 : (value + by / 2) / by;
}
