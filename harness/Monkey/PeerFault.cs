namespace Tindaro.Harness;

/// <summary>What a <see cref="FlakyPeer"/> can do to an answer or to a room's frame.</summary>
internal enum PeerFault
{
    Dropped,
    Delayed,
    Refused,
    WrongBytes,
    WrongFields,

    /// <summary>Of an answer, the identity or the time; of a room's frame, the kind, so that a notice comes out of turn.</summary>
    WrongHeader,
}
