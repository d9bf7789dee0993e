using Orvane;
using Velmora.Missions;

namespace Velmora.Desktop.Reporting;

/// <summary>Counts the missions completed and failed, story and side apart, from the events of every scene's bus.</summary>
public sealed class MissionTally : IListen<MissionCompletedEvent>, IListen<MissionFailedEvent>
{
    private ManagerEvents? _bus;

    public int StoryCompleted { get; private set; }
    public int StoryFailed { get; private set; }
    public int SideCompleted { get; private set; }
    public int SideFailed { get; private set; }

    /// <summary>Joins the bus of the newest container once it has one; each scene builds its own.</summary>
    public void Follow()
    {
        var bus = Core.Instance?.Get<ManagerEvents>();
        if (bus == null || ReferenceEquals(bus, _bus)) return;
        _bus = bus;
        bus.Add<MissionCompletedEvent>(this);
        bus.Add<MissionFailedEvent>(this);
    }

    public void handleCallback(MissionCompletedEvent arguments)
    {
        if (arguments.Value == null) return;
        if (arguments.Value.StoryType == StoryType.Story) StoryCompleted++;
        else SideCompleted++;
    }

    public void handleCallback(MissionFailedEvent arguments)
    {
        if (arguments.Value == null) return;
        if (arguments.Value.StoryType == StoryType.Story) StoryFailed++;
        else SideFailed++;
    }
}
