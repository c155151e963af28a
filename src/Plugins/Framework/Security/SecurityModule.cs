using Engine;

[assembly: EngineModule(typeof(Quv.Security.SecurityModule))]

namespace Quv.Security;

/// <summary>The security helpers' start: the key assets and the key-file loader reset with the engine.</summary>
internal sealed class SecurityModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            USecurityInterface.ResetForTests();
            AESKey.ResetForTests();
            DESKey.ResetForTests();
            RC4Key.ResetForTests();
            RSAKey.ResetForTests();
        });
    }
}
