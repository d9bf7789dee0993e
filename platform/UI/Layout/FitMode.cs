/*
 * Chooses which reported size, if any, ContentSizeFitter applies to an axis.
 */
namespace Platform;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
