namespace Zorbel.Engine;

/// <summary>
/// Remembers which pairs overlapped in the last step and delivers the differences: an enter for
/// each pair new in this step, an exit for each pair gone. Pairs are told apart by registration,
/// so a collider that left the world and came back starts new overlaps. Events go to the
/// enabled behaviours of both colliders' objects and of the objects of their bodies; a
/// handler may destroy, hide or change anything, and events of colliders it removed from the
/// world are dropped.
/// </summary>
internal sealed class TriggerTracker
{
    readonly Lifecycle _lifecycle;
    readonly List<TriggerPair> _entered = new();
    readonly List<TriggerPair> _exited = new();
    readonly List<Behaviour> _receivers = new();
    Dictionary<long, TriggerPair> _current = new();
    Dictionary<long, TriggerPair> _previous = new();

    public TriggerTracker(Lifecycle lifecycle) => _lifecycle = lifecycle;

    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    public void Overlapping(Collider a, Rigidbody? bodyA, Collider b, Rigidbody? bodyB)
    {
        long key = TriggerPair.KeyOf(a.Serial, b.Serial);
        var pair = new TriggerPair(key, a, a.Serial, bodyA, b, b.Serial, bodyB);
        if (!_previous.Remove(key)) _entered.Add(pair);
        _current[key] = pair;
    }

    /// <summary>Delivers the exits, then the enters, found since <see cref="BeginStep"/>.</summary>
    public void Deliver()
    {
        _exited.AddRange(_previous.Values);
        _previous.Clear();
        foreach (var pair in _exited)
        {
            Send(pair.A, pair.BodyA, pair.B, enter: false);
            Send(pair.B, pair.BodyB, pair.A, enter: false);
        }
        _exited.Clear();

        foreach (var pair in _entered)
        {
            if (!pair.StillRegistered)
            {
                _current.Remove(pair.Key);
                continue;
            }
            Send(pair.A, pair.BodyA, pair.B, enter: true);
            Send(pair.B, pair.BodyB, pair.A, enter: true);
        }
        _entered.Clear();
    }

    void Send(Collider self, Rigidbody? body, Collider other, bool enter)
    {
        var own = self.GameObject;
        SendTo(own, other, enter);
        if (body is not null && body.GameObject != own) SendTo(body.GameObject, other, enter);
    }

    void SendTo(GameObject target, Collider other, bool enter)
    {
        // Snapshot first: a handler may add or remove components of the object it runs on.
        _receivers.Clear();
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && (enter ? b is ITriggerEnterHandler : b is ITriggerExitHandler))
                _receivers.Add(b);

        foreach (var receiver in _receivers)
        {
            if (!receiver.IsActiveAndEnabled) continue;
            try
            {
                if (enter) ((ITriggerEnterHandler)receiver).OnTriggerEnter(other);
                else ((ITriggerExitHandler)receiver).OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                _lifecycle.LogFailure(receiver, enter ? nameof(ITriggerEnterHandler.OnTriggerEnter) : nameof(ITriggerExitHandler.OnTriggerExit), ex);
            }
        }
    }
}
