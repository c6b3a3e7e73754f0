namespace Halvorn.Engine;

/// <summary>How a sound device plays a clip.</summary>
/// <param name="Gain">The factor on the clip's samples.</param>
/// <param name="Pitch">The speed of playback: 2 is an octave up and lasts half as long.</param>
public readonly record struct VoiceSettings(float Gain, float Pitch, bool Loops);
