namespace LanternKitchen.Game.Tests.Texts;

/// <summary>Tests that make the whole process speak another language: they run alone, so no other test hears it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLanguage
{
    public const string Name = "Process language";
}
