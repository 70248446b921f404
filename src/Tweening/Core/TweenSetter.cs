namespace Tweening;

/// <summary>Writes a new value to the property a tween animates.</summary>
public delegate void TweenSetter<in T>(T value);
