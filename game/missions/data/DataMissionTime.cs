using Orvane;

namespace Velmora.Missions;

/// <summary>The mission clock: whether it runs and the seconds left, which the timer panel observes.</summary>
public sealed class DataMissionTime : DataComponent<DataMissionTime>
{
    public bool IsCounting;
    public ObservableValue<float> TimeLeft = new(0f);
}
