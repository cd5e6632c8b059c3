namespace IronTide.Engine.UI;

/// <summary>
/// A component that reacts to the primary pointer. The UI sends a press to the nearest object, from the
/// topmost raycast target under the pointer up through its parents, that carries an enabled handler, and
/// to every enabled handler on that object. That object then receives a drag every frame while the
/// pointer stays down, the release wherever it happens, and a click when the release is over it too.
/// Override only what you need.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e)
    {
    }

    void OnPointerDrag(PointerEvent e)
    {
    }

    void OnPointerUp(PointerEvent e)
    {
    }

    void OnPointerClick(PointerEvent e)
    {
    }
}
