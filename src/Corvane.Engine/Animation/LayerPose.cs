namespace Corvane.Engine;

/// <summary>Where a layer's sprite lies around the skeleton's centre, y up, with all the bones above it applied.</summary>
public readonly record struct LayerPose(Matrix3x2 Transform, float Opacity);
