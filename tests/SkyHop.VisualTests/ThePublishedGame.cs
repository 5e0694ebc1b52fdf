namespace SkyHop.VisualTests;

/// <summary>
/// The tests of the shipped build share one publish: two at once into the same project's output would trip over
/// each other's half-linked files.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ThePublishedGame : ICollectionFixture<PublishedGame>
{
    public const string Name = "The published game";
}
