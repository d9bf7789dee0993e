/*
 * Counts its own ticks, so a benchmark that walks many of them measures mostly the calls.
 */
using Orvane;

namespace Velmora.Bench;

public sealed class Ticker : ITick
{
    public int Ticks;

    public void Tick() => Ticks++;
}
