/*
 * Writes the result number and time into answers; the casts fail for one not derived from
 * TestAnswer.
 */
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Tests.Fakes;

public sealed class TestAnswerHeader : IAnswerHeader
{
    public void SetResult(object answer, int result) => ((TestAnswer)answer).Result = result;

    public void Stamp(object answer, DateTime recTime) => ((TestAnswer)answer).RecTime = recTime;
}
