/*
 * Carries no data; UIInfoPanelSystem answers it by hiding the info line and resetting its clock.
 */
namespace Velmora.UI;

public struct HideInfoEvent;
