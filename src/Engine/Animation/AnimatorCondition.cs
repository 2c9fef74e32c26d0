/*
 * Holds one transition test, pointing at its parameter by index in the controller's list.
 */
namespace Engine;

public sealed record AnimatorCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);
