/*
 * Lists kinds of pointer event, numbered from zero by position, so reordering changes values.
 */
namespace Engine.UI;

public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Scroll,
}
