namespace MusicSynthesis.Composition;

public enum MusicStyle
{
    /// <summary>Relaxed city-driving music for the menu and free driving.</summary>
    Cruise,

    /// <summary>Urgent music for a delivery against the clock.</summary>
    Action,
}
