/*
 * Requests a menu state; MenuStateSystem ignores the current one and turns None into Menu.
 */
namespace Velmora.Menu;

public struct MenuStateSetEvent
{
    public MenuStates Value;

    public MenuStateSetEvent(MenuStates value) => Value = value;
}
