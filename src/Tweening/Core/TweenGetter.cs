namespace Tweening;

/// <summary>Reads the current value of the property a tween animates.</summary>
public delegate T TweenGetter<out T>();
