namespace Tweening;

/// <summary>A tween event handler (start, update, step complete, complete, kill, sequence callbacks).</summary>
public delegate void TweenCallback();
