using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// The cutting of a log of dough in parts "P1" … side by side: "Default" has them touching; cut k pushes the parts
/// left of line k a little to the left and the others to the right, so after the last cut they lie evenly apart.
/// </summary>
public static class CutAnimations
{
    public const string Default = "Default";
    const float Seconds = 0.3f;

    /// <summary>The x of part i (from 1) after <paramref name="cuts"/> cuts, for parts <paramref name="width"/> wide and <paramref name="gap"/> apart at the end.</summary>
    public static float PartX(int i, int parts, int cuts, float width, float gap)
    {
        float x = (i - (parts + 1) / 2f) * width;
        for (int k = 1; k <= cuts; k++) x += i <= k ? -gap / 2f : gap / 2f;
        return x;
    }

    /// <summary>The x of cut line j (from 1) when it is cut: the parts on either side have moved right once for every earlier cut.</summary>
    public static float LineX(int j, int parts, float width, float gap) => (PartX(j, parts, j - 1, width, gap) + PartX(j + 1, parts, j - 1, width, gap)) / 2f;

    public static AnimatorController Log(int parts, float width, float gap, float y)
    {
        var controller = new AnimatorController("DoughCut");
        var rest = Clip.Named(Default).Length(Seconds);
        for (int i = 1; i <= parts; i++) rest.Position("P" + i, (0f, PartX(i, parts, 0, width, gap), y));
        controller.State(Default, rest);
        for (int k = 1; k < parts; k++)
        {
            var cut = Clip.Named("cut" + k).Length(Seconds);
            for (int i = 1; i <= parts; i++)
                cut.Position("P" + i, (0f, PartX(i, parts, k - 1, width, gap), y), (Seconds, PartX(i, parts, k, width, gap), y, Ease.Out));
            controller.State("cut" + k, cut);
        }
        return controller.Entry(Default);
    }
}
