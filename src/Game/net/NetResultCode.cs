namespace CrystalNebula.Net;

/// <summary>The outcome of a server request; the completion also gets a number, -1 with every failure.</summary>
public enum NetResultCode : byte
{
    S_OK = 0,
    /// <summary>No answer, a transport error, or a status other than 200.</summary>
    F_ERROR = 1,
    /// <summary>No answer within the request time-out.</summary>
    F_TIMEOUT = 2,
    /// <summary>The runner was shut down before the answer came.</summary>
    F_CANCELLED = 3,
    /// <summary>The answer could not be parsed (the parser threw, or the answer was too long).</summary>
    F_RESPONSE = 101,
    /// <summary>A parser was given and the answer body, or the named header, was empty.</summary>
    F_NO_DATA = 102,
    /// <summary>The request record could not be packed; nothing was sent.</summary>
    F_PACKING = 110,
}
