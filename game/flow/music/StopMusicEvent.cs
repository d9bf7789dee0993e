/*
 * Sending this empty event makes MusicSystem stop its music player.
 */
namespace Velmora;

public struct StopMusicEvent;
