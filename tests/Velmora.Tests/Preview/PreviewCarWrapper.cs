using Orvane;
using Velmora.Cars;

namespace Velmora.Tests.Preview;

/// <summary>Fills a test car template's entity the way the car templates will: stat components, configuration and stat behaviours.</summary>
internal sealed class PreviewCarWrapper : ComponentWrapper
{
    /// <summary>How many entities this object has been filled for: one per spawn.</summary>
    public int Links { get; private set; }

    public override void Link(IComponentHolder componentHolder)
    {
        Links++;
        componentHolder.Add<DataMaxSpeed>();
        componentHolder.Add<DataMaxSpeedUpgrade>();
        componentHolder.Add<DataAcceleration>();
        componentHolder.Add<DataAccelerationUpgrade>();
        componentHolder.Add<DataBrakes>();
        componentHolder.Add<DataBrakesUpgrade>();
        componentHolder.Add<DataConfig>();
        componentHolder.Add(new ConfigBehaviour());
        componentHolder.Add(new CarStatsBehaviour());
        componentHolder.Add(new CarStatsUpgradeBehaviour());
    }
}
