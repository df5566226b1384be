namespace Zorbel.Engine.Tests.Physics;

/// <summary>Writes down the trigger events its object hears, as "enter Gate" and "exit Gate", and can react to an enter.</summary>
public sealed class TriggerRecorder : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public readonly List<string> Events = new();
    public Action<Collider>? OnEnter;

    public int Enters => Events.Count(e => e.StartsWith("enter", StringComparison.Ordinal));
    public int Exits => Events.Count(e => e.StartsWith("exit", StringComparison.Ordinal));

    public void OnTriggerEnter(Collider other)
    {
        Events.Add("enter " + other.GameObject.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Events.Add("exit " + other.GameObject.Name);
}
