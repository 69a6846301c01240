using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>A pointer event in canvas units, with the rectangle of the element that takes it.</summary>
public readonly record struct PointerEvent(Vector2 Position, Rect Rect);

/// <summary>An element that follows a press: down, drags while held, up.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnPointerUp(PointerEvent e);
}
