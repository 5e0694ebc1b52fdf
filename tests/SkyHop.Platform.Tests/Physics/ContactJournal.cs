using SkyHop.Platform.Core;

namespace SkyHop.Platform.Tests.Physics;

/// <summary>Writes every contact report its object receives as "Kind other-name other-tag".</summary>
internal sealed class ContactJournal : Component
{
    public List<string> Entries { get; } = new();

    /// <summary>Runs after each report is written, for tests that act inside a handler.</summary>
    public Action<ContactJournal, string, SceneObject>? OnReport { get; set; }

    public int Count(string kind) => Entries.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    protected internal override void OnTriggerEntered(SceneObject other) => Note("Entered", other);

    protected internal override void OnTriggerLeft(SceneObject other) => Note("Left", other);

    protected internal override void OnCollisionBegan(SceneObject other) => Note("Collision", other);

    private void Note(string kind, SceneObject other)
    {
        Entries.Add($"{kind} {other.Name} {other.Tag}");
        OnReport?.Invoke(this, kind, other);
    }
}
