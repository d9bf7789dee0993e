namespace Orvane;

/// <summary>Marks the players that own an audio source of their own.</summary>
public interface IAudioPlayer;
