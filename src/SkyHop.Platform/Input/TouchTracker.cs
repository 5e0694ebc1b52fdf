/*
 * Matches this frame's fingers to the last frame's by id to give each a phase and a movement. Each
 * call to Update takes the contacts of the call before as its baseline, so it has to run once per
 * frame. Results are read through Count and the indexer until the next call overwrites them;
 * entries from Count on are stale.
 */
namespace SkyHop.Platform.Input;

/// <summary>Turns the fingers a source reports each frame into touches with phases and movement.</summary>
internal sealed class TouchTracker
{
    private TouchContact[] _previous = new TouchContact[InputFrame.MaxContacts];
    private TouchContact[] _currentContacts = new TouchContact[InputFrame.MaxContacts];
    private int _previousCount;
    private int _currentCount;
    /// <summary>
    /// Twice the contacts, because a full set can lift in the same frame as a full set with new ids
    /// lands.
    /// </summary>
    private readonly Touch[] _touches = new Touch[InputFrame.MaxContacts * 2];

    public int Count { get; private set; }

    public Touch this[int index] => _touches[index];

    /// <summary>Fingers down come first (Began, Moved or Stationary), then fingers lifted since the last frame (Ended).</summary>
    public void Update(InputFrame frame)
    {
        (_previous, _currentContacts) = (_currentContacts, _previous);
        // The swap moved the last contacts into _previous, so their count must follow before
        // CollectContacts replaces it.
        _previousCount = _currentCount;
        _currentCount = CollectContacts(frame, _currentContacts);
        Count = 0;
        for (int i = 0; i < _currentCount; i++)
        {
            var c = _currentContacts[i];
            int before = IndexOf(_previous, _previousCount, c.FingerId);
            if (before < 0)
            {
                _touches[Count++] = new Touch(c.FingerId, c.Position, default, TouchPhase.Began);
                continue;
            }
            var delta = c.Position - _previous[before].Position;
            _touches[Count++] = new Touch(c.FingerId, c.Position, delta, delta == default ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        // A lifted finger ends at its last known position, for one frame only, as the next swap
        // drops it.
        for (int i = 0; i < _previousCount; i++)
        {
            var p = _previous[i];
            if (IndexOf(_currentContacts, _currentCount, p.FingerId) < 0)
                _touches[Count++] = new Touch(p.FingerId, p.Position, default, TouchPhase.Ended);
        }
    }

    private static int CollectContacts(InputFrame frame, TouchContact[] into)
    {
        int count = System.Math.Clamp(frame.ContactCount, 0, InputFrame.MaxContacts);
        if (count > 0)
        {
            Array.Copy(frame.Contacts, into, count);
            return count;
        }
        // No touch screen: the primary mouse button is finger 0.
        if (!frame.MouseButtons[0]) return 0;
        // Pressed at (10, 10), then held at (13, 10), it gives Began, then Moved by (3, 0).
        into[0] = new TouchContact(0, frame.PointerPosition);
        return 1;
    }

    private static int IndexOf(TouchContact[] contacts, int count, int fingerId)
    {
        for (int i = 0; i < count; i++)
            if (contacts[i].FingerId == fingerId) return i;
        return -1;
    }
}
