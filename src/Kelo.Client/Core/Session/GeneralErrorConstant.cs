/*
 * Names 0 as the error code of a login that succeeded.
 */
namespace Kelo.Client.Core;

public static class GeneralErrorConstant
{
    public const int LOGIN_SUCCESS = 0;
}
