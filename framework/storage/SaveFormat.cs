/*
 * Selects whether Storage uses indented JSON text or header-prefixed compact JSON bytes.
 */
namespace Orvane;

public enum SaveFormat
{
    JSON = 0,
    Binary = 1,
}
