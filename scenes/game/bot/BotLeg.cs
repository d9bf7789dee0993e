using Velmora.Scenes.City;

namespace Velmora.Scenes.Game.Bot;

/// <summary>A stretch of one lane, <see cref="From"/> to <see cref="To"/> metres along it, left through <see cref="Via"/> (none for a lane change or the last leg).</summary>
internal readonly record struct BotLeg(int Lane, float From, float To, LaneConnection? Via);
