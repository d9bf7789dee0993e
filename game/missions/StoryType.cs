/*
 * Separates story missions, whose completion advances the story, from generated side missions.
 */
namespace Velmora;

public enum StoryType
{
    Story = 0,
    Side = 1,
}
