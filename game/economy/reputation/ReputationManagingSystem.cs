/*
 * Turns global reputation events into changes of the shared DataReputation value. Activate fetches
 * that component before subscribing to both events, and Deactivate drops both subscriptions.
 * Without the component, either handler leaves everything unchanged.
 */
using Orvane;

namespace Velmora.Reputation;

/// <summary>Applies reputation gained and lost; a loss never takes it below 0.</summary>
public sealed class ReputationManagingSystem : SystemBase, IListen<ReputationAddEvent>, IListen<ReputationRemoveEvent>
{
    private DataReputation? _dataReputation;

    public override void Activate()
    {
        _dataReputation = Core.Instance?.Get<DataReputation>();
        this.ListenGlobalEvent<ReputationAddEvent>();
        this.ListenGlobalEvent<ReputationRemoveEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<ReputationAddEvent>();
        this.UnlistenGlobalEvent<ReputationRemoveEvent>();
    }

    public void handleCallback(ReputationAddEvent arguments)
    {
        if (_dataReputation != null) _dataReputation.Reputation.Value += arguments.Value;
    }

    public void handleCallback(ReputationRemoveEvent arguments)
    {
        if (_dataReputation == null) return;
        // Clamped before the single assignment, so losing 5 points from 3 stores 0 directly, with
        // no negative value in between.
        _dataReputation.Reputation.Value = Math.Max(0, _dataReputation.Reputation.Value - arguments.Value);
    }
}
