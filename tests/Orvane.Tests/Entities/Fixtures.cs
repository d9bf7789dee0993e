/*
 * Components, wrappers and a behaviour shared by the entity tests, with HornBehaviour reporting
 * its life cycle through a journal.
 */
using Orvane.Tests.Events;
using Orvane.Tests.Kit;

namespace Orvane.Tests.Entities;

public class Health : DataComponent<Health>
{
    public int Points;
}

/// <summary>
/// Lets a test tell the type a component was added as from its run-time type.
/// </summary>
public sealed class ArmouredHealth : Health;

public sealed class Speed : DataComponent<Speed>
{
    public float Value;
}

public sealed class HealthWrapper : ComponentWrapper<Health>;

/// <summary>A behaviour that listens on the global bus and on its entity's bus while active.</summary>
public sealed class HornBehaviour : Behaviour, IListen<Ping>, IListen<Pong>, ITick
{
    public Journal Journal { get; set; } = new();
    /// <summary>
    /// Counts calls to Link so that a test can detect a repeated link.
    /// </summary>
    public int Links;

    public override void Link(IEntity entity)
    {
        Links++;
        base.Link(entity);
    }

    public override void Activate()
    {
        // The distinct text exposes an activation that comes before Link has set the entity.
        Journal.Write(Entity == null ? "activate unlinked" : "activate");
        this.ListenGlobalEvent<Ping>();
        Entity!.ListenEvent<Pong>(this);
    }

    public override void Deactivate()
    {
        Journal.Write("deactivate");
        // Both registrations made in Activate are undone, or the buses would go on calling a
        // behaviour whose entity was returned.
        this.UnlistenGlobalEvent<Ping>();
        Entity?.UnlistenEvent<Pong>(this);
    }

    public void handleCallback(Ping arguments) => Journal.Write("global ping");
    public void handleCallback(Pong arguments) => Journal.Write("local pong");
    public void Tick() => Journal.Write("tick");
}
