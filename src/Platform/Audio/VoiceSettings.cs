namespace Rivercross.Platform.Audio;

/// <summary>What a device needs to play a voice: the clip, where in it to start, loudness, pitch and looping.</summary>
public readonly record struct VoiceSettings(AudioClip Clip, float StartTime, float Volume, float Pitch, bool Loop);
