/*
 * Reduces a web call's outcome to whether its Result equals Success.
 */
using Halvrin.Tavrune.Engine.Http;

namespace Halvrin.Tavrune.Foundation.Services;

public static class WebRequestExt
{
    public static bool IsSucceeded(this WebCall request) => request.Result == WebResult.Success;
}
