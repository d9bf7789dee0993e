/*
 * Numbers the highlight effects, with 0 for none; the values are explicit, so reordering names
 * changes no number.
 */
namespace Velmora;

public enum EffectsId
{
    None = 0,
    ButtonHighlight = 1,
    EquipmentHighlight = 2,
    SimpleItemWidgetHighlight = 3,
    JoystickHighlight = 4,
    EquipmentButtonHighlight = 5,
    TuningGroupHighlight = 6,
    WideButtonHighlight = 7,
    SuperWideButtonHighlight = 8,
    WorldObjectHiglight = 9,
    GameVideoHighlight = 10,
}
