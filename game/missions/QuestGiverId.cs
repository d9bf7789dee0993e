/*
 * Keys the authored quest givers; content checking demands an entry for each value but None.
 */
namespace Velmora.Missions;

public enum QuestGiverId
{
    None = 0,
    Employer1 = 1,
    Employer2 = 2,
    Employer3 = 3,
    Leader = 4,
    Journalist = 5,
    Restourator = 6,
}
