namespace LanternKitchen.Engine;

/// <summary>Gets the press when the pointer goes down on its object or a child without a press handler of its own.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>Gets the release of a press that began on its object (wherever the pointer is then).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>Gets a tap: a release over the same object the press began on, with no drag taken in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>Gets the start of a drag: the press moved 10 px.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }

/// <summary>Gets each movement of a drag in progress.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

/// <summary>Gets the release that ends a drag.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }

/// <summary>Told when the pointer comes over its object.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

/// <summary>Told when the pointer leaves its object (moving off it, or a finger lifting).</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
