/*
 * Sub-layer values that panel settings carry and Setup copies into the panel.
 */
namespace Orvane.UI.Panel;

public enum PanelPriority
{
    None = 0,
    Important = 1,
    Master = 2,
    Bars = 3,
}
