namespace IronTide.Engine.Animation;

/// <summary>
/// A procedural motion: poses transforms for a moment <paramref name="time"/> seconds into the motion by
/// writing local positions, rotations and scales through <paramref name="pose"/>. Motions are content,
/// shared by every copy of an object, so they find the transforms they pose through the pose
/// (<see cref="AnimationPose.Find"/>, <see cref="AnimationPose.Bone"/>) rather than holding them. A motion
/// decides for itself whether it loops or holds its last pose (the time keeps growing).
/// </summary>
public delegate void AnimationMotion(AnimationPose pose, float time);
