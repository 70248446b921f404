/*
 * Holds one parameter test as an immutable value; omitting the threshold gives 0.
 */
namespace Engine.Animation;

public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
