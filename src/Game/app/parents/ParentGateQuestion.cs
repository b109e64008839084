using System.Globalization;

namespace LanternKitchen.Game;

/// <summary>
/// One task of the parent gate: the sum of two numbers written in words, answered with three taps on a number pad whose
/// keys sit in a new order each time. A pre-reader can neither read it nor learn where the answer lies, and three
/// random taps are right once in a thousand.
/// </summary>
public sealed class ParentGateQuestion
{
    public const int Keys = 10;
    const int FirstFrom = 120, FirstTo = 480, SecondFrom = 11, SecondTo = 99;

    ParentGateQuestion(int first, int second, int[] keyAtSlot)
    {
        First = first;
        Second = second;
        KeyAtSlot = keyAtSlot;
    }

    public int First { get; }
    public int Second { get; }

    /// <summary>The sum, always three digits (131 to 579).</summary>
    public int Answer => First + Second;

    public string AnswerDigits => Answer.ToString(CultureInfo.InvariantCulture);

    /// <summary>Which digit's key stands in each of the pad's places.</summary>
    public IReadOnlyList<int> KeyAtSlot { get; }

    public string Text => Ask(First, Second);

    /// <summary>The task for two numbers in the language in use, the numbers written out.</summary>
    public static string Ask(int first, int second) =>
        Texts.Format(Phrase.GateAsk, NumberWords.Of(first, Texts.Language), NumberWords.Of(second, Texts.Language));

    /// <summary>The numbers a task may ask to add.</summary>
    public static IEnumerable<int> Firsts => Enumerable.Range(FirstFrom, FirstTo - FirstFrom + 1);

    public static IEnumerable<int> Seconds => Enumerable.Range(SecondFrom, SecondTo - SecondFrom + 1);

    public static ParentGateQuestion Next(Random dice)
    {
        int first = dice.Next(FirstFrom, FirstTo + 1), second = dice.Next(SecondFrom, SecondTo + 1);
        var slots = Enumerable.Range(0, Keys).ToArray();
        dice.Shuffle(slots);
        return new ParentGateQuestion(first, second, slots);
    }
}
