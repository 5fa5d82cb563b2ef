namespace Tindaro.Game;

// The way into the game: the store login, the age-limit kit, then the login on the game's own service.
public sealed partial class XTapTapPlatform
{
    /// <summary>Hears whether an interactive store login succeeded.</summary>
    public Callback<bool>? m_callback;

    private readonly bool m_useTapLogin = true;
    private StoreAccessToken? m_accessToken;

    // A store login exists.
    private bool m_isLogin;

    // A login on the game's service has succeeded, at any time.
    private bool m_isClickLogin;

    private ServerLogin _serverLogin;

    private enum ServerLogin
    {
        Idle,
        Running,

        // The failure dialog is up, and the next try is the player's.
        Failed,
    }

    public async Task Login()
    {
        XLog.Debug("开始登录");
        if (m_isLogin)
        {
            GoLoginByTaptap();
        }
        else
        {
            await LoginAndGetResultAsync();
        }

        XLog.Debug("登录结束");
    }

    public void Logout()
    {
        m_isLogin = false;
        _store.Logout();
        _ageLimit.Exit();
    }

    public bool IsLogin()
    {
        XLog.Debug("是否已经登录过：{0}", m_isLogin);
        return m_isLogin;
    }

    private static void LogLoginFailure(Exception failure)
    {
        XLog.Error("taptap login execption 失败" + failure.Message);
        if (failure is not StoreException { Code: var code })
        {
            XLog.Debug("登录失败：code:404  meg:unknown");
            return;
        }

        XLog.Debug("登录失败：{0} - {1}", code, failure.Message);
        if (code == StoreException.Cancelled)
        {
            XLog.Debug("登录取消");
        }
    }

    private async Task GetLoginStateAsync()
    {
        XLog.Debug("检测登录状态 check login state");
        try
        {
            await RequireAccessToken();
        }
        catch (Exception failure)
        {
            XLog.Debug("no login,请开始登录：{0}", failure.Message);
            if (!Consent.IsGiven)
            {
                XGame.UIManager.Push(ViewNames.PrivacyView);
            }

            m_isLogin = false;
            return;
        }

        await ResumeSavedLogin();
    }

    private async Task ResumeSavedLogin()
    {
        m_isLogin = true;
        XGame.SendDelayEvent(GameEvents.HideLoginBtn);
        try
        {
            var openId = await FetchProfile();
            m_accessToken = await RequireAccessToken();
            if (m_isLogin)
            {
                _ageLimit.Startup(openId, m_useTapLogin);
            }
        }
        catch (Exception failure)
        {
            GiveUpUnchecked(failure);
        }
    }

    private async Task LoginAndGetResultAsync()
    {
        XLog.Debug("进入游戏 login result");
        XLog.Debug("taptap login success");
        try
        {
            m_accessToken = await _store.Login();
            m_isLogin = true;
            GoLoginByTaptap();
        }
        catch (Exception failure)
        {
            LogLoginFailure(failure);
            m_callback?.Invoke(false);
            m_isLogin = false;
            return;
        }

        try
        {
            var openId = await FetchProfile();
            XLog.Debug("认证防沉迷系统===：{0}", openId);
            _ageLimit.Startup(openId, m_useTapLogin);
        }
        catch (Exception failure)
        {
            GiveUpUnchecked(failure);
        }

        m_callback?.Invoke(m_isLogin);
    }

    /// <summary>Ends a login that the age-limit kit never got to see, even if the lobby is already showing.</summary>
    private void GiveUpUnchecked(Exception failure)
    {
        LogLoginFailure(failure);
        m_isLogin = XGame.UserModel.IsLoggedIn = false;
        XPing.Instance?.Destroy();
        XGame.NetManager.CloseRoomClient();
        XGame.UIManager.PopAll();
        OnLoginFailed();
    }

    private async Task<StoreAccessToken> RequireAccessToken() =>
        await _store.GetAccessToken() ?? throw new StoreException(StoreException.NotLoggedIn, "The store has no saved login.");

    /// <summary>Keeps the store avatar, and yields the open id.</summary>
    private async Task<string> FetchProfile()
    {
        var profile = await _store.FetchProfile();
        XGame.UserModel.m_taptapAvatarUrl = profile.Avatar;
        return profile.OpenId;
    }

    private void OnAgeLimitResult(AgeLimitResult code, string text)
    {
        switch (code)
        {
            case AgeLimitResult.MayPlay:
                Admit("玩家登录后判断当前玩家可以进行游戏");
                break;
            case AgeLimitResult.MinorMayPlay:
                Admit("未成年可以游戏提示:" + text);
                break;
            case AgeLimitResult.LoggedOut:
                XLog.Debug("退出账号");
                break;
            case AgeLimitResult.SwitchAccount:
                XLog.Debug("切换账号");
                break;
            case AgeLimitResult.MinorMayNotPlay:
                XLog.Debug("未成年禁止游戏提示:" + text);
                break;
            case AgeLimitResult.RealNameCheckClosed:
                XLog.Debug("关闭实名");
                _ageLimit.Exit();
                Application.Current.Quit();
                break;
            default:
                XLog.Debug("防沉迷回调：code:{0}  msg:{1}", (int)code, text);
                break;
        }
    }

    private void Admit(string logLine)
    {
        _ageLimit.EnterGame();
        XLog.Debug(logLine);
        if (!m_isClickLogin && _serverLogin == ServerLogin.Idle)
        {
            GoLoginByTaptap();
        }
    }

    private void GoLoginByTaptap()
    {
        if (_serverLogin == ServerLogin.Running)
        {
            return;
        }

        _serverLogin = ServerLogin.Running;
        XGame.SendDelayEvent(GameEvents.HideLoginBtn);
        if (ProtectedStore.Get(XNetHeader.Token) is { Length: > 0 } savedToken)
        {
            XLog.Debug("Logging in with the saved token");
            XLoginByTokenMsgCommand.Send(savedToken, EnterLobby, LoginWithStoreToken);
        }
        else
        {
            LoginWithStoreToken();
        }
    }

    private void LoginWithStoreToken()
    {
        XLog.Debug("Logging in with the store's access token");
        XLoginByTapTapCommand.Send(m_accessToken!.ToJson(), EnterLobby, OnLoginFailed);
    }

    private void EnterLobby()
    {
        // The store login was given up while the server was answering.
        if (!m_isLogin)
        {
            _serverLogin = ServerLogin.Failed;
            XGame.UserModel.IsLoggedIn = false;
            return;
        }

        _serverLogin = ServerLogin.Idle;
        m_isClickLogin = true;

        // A dialog left under the lobby would make the next dialog close the lobby in its place.
        ScreenFlow.ShowOnly(ViewNames.StartView);
        XPing.Attach();
    }

    private void OnLoginFailed()
    {
        _serverLogin = ServerLogin.Failed;

        // Another dialog may replace this one, and then the button is the way back in.
        XGame.SendDelayEvent(GameEvents.LoginFailed);

        // An outdated game is about to show the update screen, which a dialog would keep away.
        if (!XGame.UserModel.ForceUpdate)
        {
            XPopUpView.Push("net_error", "login_fail", Retry, "please_retry", needImage: true);
        }
    }

    private void Retry()
    {
        XGame.UIManager.Pop();
        Login().Forget();
    }
}
