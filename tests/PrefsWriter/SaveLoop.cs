using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>
/// A child process for the crash-safety tests: `PrefsWriter FOLDER` loads the store, then saves it again and again,
/// each time with every value moved on to the next generation, printing each generation once it is saved, until killed.
/// </summary>
public static class SaveLoop
{
    public const string GenerationKey = "generation";
    const int TextKeys = 40;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: PrefsWriter FOLDER");
            return 2;
        }
        var store = new PreferenceStore(args[0]);
        int generation = GenerationHeldBy(store);
        Console.WriteLine(FormattableString.Invariant($"loaded {generation}"));
        while (true)
        {
            Fill(store, ++generation);
            if (!store.Save()) return 1;
            Console.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Sets every value to what the generation holds; texts change length so that the file grows and shrinks.</summary>
    public static void Fill(PreferenceStore store, int generation)
    {
        store.SetInt(GenerationKey, generation);
        store.SetFloat("half", generation * 0.5f);
        for (int i = 0; i < TextKeys; i++) store.SetString(TextKey(i), Text(generation, i));
    }

    /// <summary>The generation the store holds, 0 for an empty store; throws when its values belong to different generations.</summary>
    public static int GenerationHeldBy(PreferenceStore store)
    {
        if (!store.HasKey(GenerationKey))
        {
            if (store.HasKey("half") || store.HasKey(TextKey(0))) throw new InvalidDataException("values without a generation");
            return 0;
        }
        int generation = store.GetInt(GenerationKey);
        if (store.GetFloat("half", float.NaN) != generation * 0.5f)
            throw new InvalidDataException($"\"half\" does not belong to generation {generation}");
        for (int i = 0; i < TextKeys; i++)
            if (store.GetString(TextKey(i), "missing") != Text(generation, i))
                throw new InvalidDataException($"\"{TextKey(i)}\" does not belong to generation {generation}");
        return generation;
    }

    static string TextKey(int i) => "text" + i.ToString(CultureInfo.InvariantCulture);

    static string Text(int generation, int key) => new((char)('a' + (generation + key) % 26), (generation * 37 + key * 11) % 300);
}
