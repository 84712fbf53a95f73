/*
 * Carries one volume's code and its four counts as an immutable value.
 */
namespace Talvora.Content;

public sealed record VolumeBuildSummary(string VolumeCode, int Lessons, int Words, int Sentences, int Recordings);
