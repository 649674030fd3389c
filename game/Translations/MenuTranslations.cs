/*
 * Looks up a fixed English interface text and gives back its wording in a requested language. The
 * English text is itself the key, matched ordinally, so rewording a text where it is used without
 * changing its key here makes it appear in English with no error or log line. The table holds one
 * row per text and one column per language, and For joins the two: the language gives the column,
 * the text gives the row. SoundCaptions.Show passes its bracketed captions through For before
 * queueing them as subtitles. Has checks the row alone, whatever the language. Both tables are
 * private and only read once built.
 */
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Translations;

/// <summary>The fixed texts of the menus and panels in the ten languages besides English, handed to each text element's language modifier.</summary>
public static class MenuTranslations
{
    // German, French, Spanish, Russian, simplified Chinese, traditional Chinese, Japanese, Korean, Portuguese, Italian.
    private static readonly Dictionary<string, string[]> Table = new(StringComparer.Ordinal)
    {
        ["Settings"] = ["Einstellungen", "Paramètres", "Ajustes", "Настройки", "设置", "設定", "設定", "설정", "Configurações", "Impostazioni"],
        ["Graphics"] = ["Grafik", "Graphismes", "Gráficos", "Графика", "图形", "圖形", "グラフィック", "그래픽", "Gráficos", "Grafica"],
        ["Quality"] = ["Qualität", "Qualité", "Calidad", "Качество", "画质", "畫質", "画質", "품질", "Qualidade", "Qualità"],
        ["Anti-aliasing"] = ["Kantenglättung", "Anticrénelage", "Antialiasing", "Сглаживание", "抗锯齿", "反鋸齒", "アンチエイリアス", "안티앨리어싱", "Antisserrilhado", "Antialiasing"],
        ["Image effects"] = ["Bildeffekte", "Effets d’image", "Efectos de imagen", "Эффекты изображения", "画面效果", "畫面效果", "画面効果", "이미지 효과", "Efeitos de imagem", "Effetti immagine"],
        ["Display"] = ["Anzeige", "Affichage", "Pantalla", "Экран", "显示", "顯示", "ディスプレイ", "디스플레이", "Tela", "Schermo"],
        ["Resolution"] = ["Auflösung", "Résolution", "Resolución", "Разрешение", "分辨率", "解析度", "解像度", "해상도", "Resolução", "Risoluzione"],
        ["Windowed"] = ["Fenstermodus", "Fenêtré", "En ventana", "В окне", "窗口模式", "視窗模式", "ウィンドウ", "창 모드", "Em janela", "In finestra"],
        ["V-sync"] = ["V-Sync", "Synchro verticale", "Sincronización vertical", "Вертикальная синхронизация", "垂直同步", "垂直同步", "垂直同期", "수직 동기화", "Sincronização vertical", "Sincronizzazione verticale"],
        ["Camera"] = ["Kamera", "Caméra", "Cámara", "Камера", "镜头", "鏡頭", "カメラ", "카메라", "Câmera", "Telecamera"],
        ["Sensitivity"] = ["Empfindlichkeit", "Sensibilité", "Sensibilidad", "Чувствительность", "灵敏度", "靈敏度", "感度", "감도", "Sensibilidade", "Sensibilità"],
        ["Invert look"] = ["Blick umkehren", "Inverser la vue", "Invertir la vista", "Инверсия обзора", "反转视角", "反轉視角", "視点の反転", "시점 반전", "Inverter a visão", "Inverti la visuale"],
        ["Audio and text"] = ["Ton und Text", "Son et texte", "Audio y texto", "Звук и текст", "音频与文字", "音訊與文字", "音声とテキスト", "오디오 및 텍스트", "Áudio e texto", "Audio e testo"],
        ["Subtitles"] = ["Untertitel", "Sous-titres", "Subtítulos", "Субтитры", "字幕", "字幕", "字幕", "자막", "Legendas", "Sottotitoli"],
        ["Subtitle language"] = ["Untertitelsprache", "Langue des sous-titres", "Idioma de los subtítulos", "Язык субтитров", "字幕语言", "字幕語言", "字幕の言語", "자막 언어", "Idioma das legendas", "Lingua dei sottotitoli"],
        ["Developer commentary"] = ["Entwicklerkommentar", "Commentaires des développeurs", "Comentarios de los desarrolladores", "Комментарии разработчиков", "开发者评论", "開發者評論", "開発者コメンタリー", "개발자 코멘터리", "Comentários dos desenvolvedores", "Commento degli sviluppatori"],
        ["Back"] = ["Zurück", "Retour", "Volver", "Назад", "返回", "返回", "戻る", "뒤로", "Voltar", "Indietro"],
        ["Main menu"] = ["Hauptmenü", "Menu principal", "Menú principal", "Главное меню", "主菜单", "主選單", "メインメニュー", "메인 메뉴", "Menu principal", "Menu principale"],
        ["[A twig snaps nearby]"] = ["[In der Nähe knackt ein Zweig]", "[Une brindille craque tout près]", "[Una ramita cruje cerca]", "[Рядом хрустнула ветка]", "[附近一根树枝折断了]", "[附近一根樹枝折斷了]", "[近くで小枝が折れる]", "[가까이서 나뭇가지가 부러진다]", "[Um graveto estala por perto]", "[Un rametto si spezza qui vicino]"],
        ["[The saw starts up]"] = ["[Die Säge läuft an]", "[La scie démarre]", "[La sierra arranca]", "[Пила запускается]", "[锯子启动了]", "[鋸子啟動了]", "[のこぎりが動き出す]", "[톱이 돌아가기 시작한다]", "[A serra começa a girar]", "[La sega si avvia]"],
        ["[Glass breaks]"] = ["[Glas zerbricht]", "[Du verre se brise]", "[Se rompe un cristal]", "[Бьётся стекло]", "[玻璃碎了]", "[玻璃碎了]", "[ガラスが割れる]", "[유리가 깨진다]", "[Um vidro se quebra]", "[Un vetro si rompe]"],
        ["[China shatters]"] = ["[Porzellan zerspringt]", "[De la porcelaine se brise]", "[La porcelana se hace añicos]", "[Разбивается фарфор]", "[瓷器摔碎了]", "[瓷器摔碎了]", "[陶器が砕ける]", "[도자기가 산산조각 난다]", "[A porcelana se estilhaça]", "[La porcellana va in frantumi]"],
        ["[The door is locked]"] = ["[Die Tür ist verschlossen]", "[La porte est fermée à clé]", "[La puerta está cerrada con llave]", "[Дверь заперта]", "[门锁着]", "[門鎖著]", "[扉には鍵がかかっている]", "[문이 잠겨 있다]", "[A porta está trancada]", "[La porta è chiusa a chiave]"],
        ["Subtitles and sound"] = ["Untertitel und Ton", "Sous-titres et son", "Subtítulos y sonido", "Субтитры и звук", "字幕与声音", "字幕與聲音", "字幕とサウンド", "자막과 사운드", "Legendas e som", "Sottotitoli e audio"],
        ["Subtitles and sound…"] = ["Untertitel und Ton …", "Sous-titres et son…", "Subtítulos y sonido…", "Субтитры и звук…", "字幕与声音…", "字幕與聲音…", "字幕とサウンド…", "자막과 사운드…", "Legendas e som…", "Sottotitoli e audio…"],
        ["Controls"] = ["Steuerung", "Commandes", "Controles", "Управление", "操作", "操作", "操作", "조작", "Controles", "Comandi"],
        ["Controls…"] = ["Steuerung …", "Commandes…", "Controles…", "Управление…", "操作…", "操作…", "操作…", "조작…", "Controles…", "Comandi…"],
        ["Text size"] = ["Textgröße", "Taille du texte", "Tamaño del texto", "Размер текста", "文字大小", "文字大小", "文字の大きさ", "글자 크기", "Tamanho do texto", "Dimensione del testo"],
        ["Background"] = ["Hintergrund", "Fond", "Fondo", "Фон", "背景", "背景", "背景", "배경", "Fundo", "Sfondo"],
        ["Sound captions"] = ["Geräusch-Untertitel", "Sous-titres des sons", "Subtítulos de sonidos", "Подписи к звукам", "声音字幕", "聲音字幕", "効果音の字幕", "소리 자막", "Legendas de sons", "Didascalie dei suoni"],
        ["Pause in the background"] = ["Im Hintergrund pausieren", "Pause en arrière-plan", "Pausar en segundo plano", "Пауза в фоновом режиме", "后台时暂停", "背景時暫停", "バックグラウンドで一時停止", "백그라운드에서 일시 정지", "Pausar em segundo plano", "Pausa in background"],
        ["Volume"] = ["Lautstärke", "Volume", "Volumen", "Громкость", "音量", "音量", "音量", "음량", "Volume", "Volume"],
        ["Master"] = ["Gesamt", "Général", "General", "Общая", "总音量", "總音量", "全体", "전체", "Geral", "Generale"],
        ["Ambience"] = ["Umgebung", "Ambiance", "Ambiente", "Окружение", "环境音", "環境音", "環境音", "환경음", "Ambiente", "Ambiente"],
        ["Effects"] = ["Effekte", "Effets", "Efectos", "Эффекты", "音效", "音效", "効果音", "효과음", "Efeitos", "Effetti"],
        ["Voices"] = ["Stimmen", "Voix", "Voces", "Голоса", "声音提示", "聲音提示", "声", "목소리", "Vozes", "Voci"],
        ["Standard"] = ["Standard", "Standard", "Estándar", "Стандартный", "标准", "標準", "標準", "표준", "Padrão", "Standard"],
        ["Large"] = ["Groß", "Grand", "Grande", "Крупный", "大", "大", "大", "크게", "Grande", "Grande"],
        ["Larger"] = ["Größer", "Plus grand", "Más grande", "Ещё крупнее", "更大", "更大", "さらに大", "더 크게", "Maior", "Più grande"],
        ["Largest"] = ["Am größten", "Très grand", "El más grande", "Самый крупный", "最大", "最大", "最大", "가장 크게", "O maior", "Il più grande"],
        ["Keyboard"] = ["Tastatur", "Clavier", "Teclado", "Клавиатура", "键盘", "鍵盤", "キーボード", "키보드", "Teclado", "Tastiera"],
        ["Gamepad"] = ["Gamepad", "Manette", "Mando", "Геймпад", "手柄", "手把", "ゲームパッド", "게임패드", "Controle", "Controller"],
        ["Reset to defaults"] = ["Auf Standard zurücksetzen", "Rétablir les valeurs par défaut", "Restablecer valores", "Сбросить по умолчанию", "恢复默认", "恢復預設", "初期設定に戻す", "기본값으로 되돌리기", "Restaurar padrões", "Ripristina predefiniti"],
        ["Press a key…"] = ["Drück eine Taste …", "Appuyez sur une touche…", "Pulsa una tecla…", "Нажмите клавишу…", "请按一个键…", "請按一個鍵…", "キーを押してください…", "키를 누르세요…", "Aperte uma tecla…", "Premi un tasto…"],
        ["Press a button…"] = ["Drück eine Taste am Gamepad …", "Appuyez sur un bouton…", "Pulsa un botón…", "Нажмите кнопку…", "请按一个按钮…", "請按一個按鈕…", "ボタンを押してください…", "버튼을 누르세요…", "Aperte um botão…", "Premi un pulsante…"],
        ["Space"] = ["Leertaste", "Espace", "Espacio", "Пробел", "空格键", "空白鍵", "スペース", "스페이스", "Espaço", "Spazio"],
        ["Right Shift"] = ["Shift rechts", "Maj droite", "Mayús derecha", "Правый Shift", "右 Shift", "右 Shift", "右 Shift", "오른쪽 Shift", "Shift direito", "Maiusc destro"],
        ["Right Ctrl"] = ["Strg rechts", "Ctrl droite", "Ctrl derecho", "Правый Ctrl", "右 Ctrl", "右 Ctrl", "右 Ctrl", "오른쪽 Ctrl", "Ctrl direito", "Ctrl destro"],
        ["Left stick"] = ["Linker Stick", "Stick gauche", "Stick izquierdo", "Левый стик", "左摇杆", "左搖桿", "左スティック", "왼쪽 스틱", "Analógico esquerdo", "Levetta sinistra"],
        ["Saved."] = ["Gespeichert.", "Enregistré.", "Guardado.", "Сохранено.", "已保存。", "已儲存。", "保存しました。", "저장했습니다.", "Salvo.", "Salvato."],
        ["That one is kept for the menus."] = ["Diese Taste gehört den Menüs.", "Celle-ci est réservée aux menus.", "Esa se reserva para los menús.", "Эта занята меню.", "这个留给菜单使用。", "這個留給選單使用。", "それはメニュー用です。", "그것은 메뉴용입니다.", "Essa fica reservada aos menus.", "Quello è riservato ai menu."],
        ["Already used by:"] = ["Schon belegt durch:", "Déjà utilisé par :", "Ya se usa para:", "Уже занято:", "已被占用：", "已被佔用：", "すでに使用中：", "이미 사용 중:", "Já usado por:", "Già usato da:"],
        ["Swapped with:"] = ["Getauscht mit:", "Échangé avec :", "Intercambiado con:", "Поменялись с:", "已与其交换：", "已與其交換：", "入れ替え：", "바꾼 동작:", "Trocado com:", "Scambiato con:"],
        ["Walk forward"] = ["Vorwärts gehen", "Avancer", "Avanzar", "Идти вперёд", "向前走", "向前走", "前へ歩く", "앞으로 걷기", "Andar para a frente", "Cammina avanti"],
        ["Walk back"] = ["Rückwärts gehen", "Reculer", "Retroceder", "Идти назад", "向后走", "向後走", "後ろへ歩く", "뒤로 걷기", "Andar para trás", "Cammina indietro"],
        ["Walk left"] = ["Nach links gehen", "Aller à gauche", "Ir a la izquierda", "Идти влево", "向左走", "向左走", "左へ歩く", "왼쪽으로 걷기", "Andar para a esquerda", "Cammina a sinistra"],
        ["Walk right"] = ["Nach rechts gehen", "Aller à droite", "Ir a la derecha", "Идти вправо", "向右走", "向右走", "右へ歩く", "오른쪽으로 걷기", "Andar para a direita", "Cammina a destra"],
        ["Run"] = ["Rennen", "Courir", "Correr", "Бежать", "奔跑", "奔跑", "走る", "달리기", "Correr", "Corri"],
        ["Jump"] = ["Springen", "Sauter", "Saltar", "Прыжок", "跳跃", "跳躍", "ジャンプ", "점프", "Pular", "Salta"],
        ["Open, switch, carry, leave a message"] = ["Öffnen, schalten, tragen, Nachricht hinterlassen", "Ouvrir, allumer, porter, laisser un message", "Abrir, encender, llevar, dejar un mensaje", "Открыть, включить, нести, оставить сообщение", "打开、开关、搬运、留言", "打開、開關、搬運、留言", "開ける・切り替える・運ぶ・メッセージを残す", "열기, 켜기, 들기, 메시지 남기기", "Abrir, acender, carregar, deixar mensagem", "Apri, accendi, porta, lascia un messaggio"],
        ["Run the machine"] = ["Maschine starten", "Lancer la machine", "Poner en marcha la máquina", "Запустить станок", "启动机器", "啟動機器", "機械を動かす", "기계 작동", "Ligar a máquina", "Avvia la macchina"],
        ["Break a pane"] = ["Scheibe einschlagen", "Briser une vitre", "Romper un cristal", "Разбить стекло", "打碎玻璃", "打碎玻璃", "窓ガラスを割る", "유리창 깨기", "Quebrar um vidro", "Rompi un vetro"],
        ["Next cap, at the cap rack"] = ["Nächste Mütze, am Mützenständer", "Casquette suivante, au porte-casquettes", "Siguiente gorra, en el perchero", "Следующая кепка, у вешалки", "换下一顶帽子（帽架旁）", "換下一頂帽子（帽架旁）", "次の帽子（帽子掛けで）", "다음 모자 (모자걸이에서)", "Próximo boné, no cabideiro", "Berretto successivo, all’attaccapanni"],
        ["Camera at the cap rack"] = ["Kamera am Mützenständer", "Caméra au porte-casquettes", "Cámara en el perchero", "Камера у вешалки", "帽架旁的镜头", "帽架旁的鏡頭", "帽子掛けのカメラ", "모자걸이 카메라", "Câmera no cabideiro", "Telecamera all’attaccapanni"],
        ["First-person view"] = ["Ich-Perspektive", "Vue à la première personne", "Vista en primera persona", "Вид от первого лица", "第一人称视角", "第一人稱視角", "一人称視点", "1인칭 시점", "Visão em primeira pessoa", "Visuale in prima persona"],
        ["Look at a tree"] = ["Einen Baum ansehen", "Regarder un arbre", "Mirar un árbol", "Посмотреть на дерево", "看一棵树", "看一棵樹", "木を見る", "나무 바라보기", "Olhar uma árvore", "Guarda un albero"],
        ["Settings menu"] = ["Einstellungsmenü", "Menu des paramètres", "Menú de ajustes", "Меню настроек", "设置菜单", "設定選單", "設定メニュー", "설정 메뉴", "Menu de configurações", "Menu impostazioni"],
        ["Quit"] = ["Beenden", "Quitter", "Salir", "Выход", "退出", "離開", "終了", "종료", "Sair", "Esci"],
        ["Play"] = ["Spielen", "Jouer", "Jugar", "Играть", "开始", "開始", "プレイ", "플레이", "Jogar", "Gioca"],
        ["Very Low"] = ["Sehr niedrig", "Très basse", "Muy baja", "Очень низкое", "极低", "極低", "最低", "매우 낮음", "Muito baixa", "Molto bassa"],
        ["Low"] = ["Niedrig", "Basse", "Baja", "Низкое", "低", "低", "低", "낮음", "Baixa", "Bassa"],
        ["Medium"] = ["Mittel", "Moyenne", "Media", "Среднее", "中", "中", "中", "중간", "Média", "Media"],
        ["High"] = ["Hoch", "Haute", "Alta", "Высокое", "高", "高", "高", "높음", "Alta", "Alta"],
        ["Very High"] = ["Sehr hoch", "Très haute", "Muy alta", "Очень высокое", "极高", "極高", "最高", "매우 높음", "Muito alta", "Molto alta"],
        ["Ultra"] = ["Ultra", "Ultra", "Ultra", "Ультра", "超高", "超高", "ウルトラ", "울트라", "Ultra", "Ultra"],
        ["Off"] = ["Aus", "Désactivé", "Desactivado", "Выкл.", "关闭", "關閉", "オフ", "끄기", "Desligado", "Disattivato"],
        // The edge filter's name is the one players know from every game's settings, in every language.
        ["FXAA"] = ["FXAA", "FXAA", "FXAA", "FXAA", "FXAA", "FXAA", "FXAA", "FXAA", "FXAA", "FXAA"],
        ["Version {version}"] = ["Version {version}", "Version {version}", "Versión {version}", "Версия {version}", "版本 {version}", "版本 {version}", "バージョン {version}", "버전 {version}", "Versão {version}", "Versione {version}"],
        ["Screen"] = ["Bildschirm", "Écran", "Pantalla", "Экран", "屏幕", "螢幕", "画面", "화면", "Tela", "Schermo"],
        ["{0} × {1}, drawn at {2}%"] = ["{0} × {1}, gezeichnet mit {2} %", "{0} × {1}, rendu à {2} %", "{0} × {1}, dibujado al {2} %", "{0} × {1}, отрисовка {2}%", "{0} × {1}，以 {2}% 绘制", "{0} × {1}，以 {2}% 繪製", "{0} × {1}、描画 {2}%", "{0} × {1}, {2}%로 그림", "{0} × {1}, desenhado a {2}%", "{0} × {1}, disegnato al {2}%"],
        ["; lowered when play slows"] = ["; sinkt, wenn das Spiel ruckelt", " ; baisse quand le jeu ralentit", "; baja si el juego se ralentiza", "; снижается, когда игра тормозит", "；游戏变慢时降低", "；遊戲變慢時降低", "（重いときは下がります）", "; 느려지면 낮아짐", "; diminui quando o jogo fica lento", "; si abbassa quando il gioco rallenta"],
        ["Reset settings…"] = ["Einstellungen zurücksetzen …", "Réinitialiser les paramètres…", "Restablecer ajustes…", "Сбросить настройки…", "重置设置…", "重設設定…", "設定をリセット…", "설정 초기화…", "Redefinir configurações…", "Ripristina impostazioni…"],
        ["Reset settings?"] = ["Einstellungen zurücksetzen?", "Réinitialiser les paramètres ?", "¿Restablecer los ajustes?", "Сбросить настройки?", "重置设置？", "重設設定？", "設定をリセットしますか？", "설정을 초기화할까요?", "Redefinir as configurações?", "Ripristinare le impostazioni?"],
        ["Every setting goes back to how the game first started."] = ["Jede Einstellung wird wie beim ersten Start.", "Chaque paramètre revient à son état du premier lancement.", "Cada ajuste vuelve a como estaba al empezar por primera vez.", "Все настройки вернутся к тем, что были при первом запуске.", "所有设置都会恢复到第一次启动时的样子。", "所有設定都會恢復到第一次啟動時的樣子。", "すべての設定が最初に起動したときの状態に戻ります。", "모든 설정이 처음 시작했을 때로 돌아갑니다.", "Todas as configurações voltam a ser como na primeira vez.", "Ogni impostazione torna com’era al primo avvio."],
        ["Reset"] = ["Zurücksetzen", "Réinitialiser", "Restablecer", "Сбросить", "重置", "重設", "リセット", "초기화", "Redefinir", "Ripristina"],
        ["Keep my settings"] = ["Meine Einstellungen behalten", "Garder mes paramètres", "Mantener mis ajustes", "Оставить мои настройки", "保留我的设置", "保留我的設定", "今の設定のままにする", "내 설정 유지", "Manter minhas configurações", "Mantieni le mie impostazioni"],
        ["Time played"] = ["Gespielte Zeit", "Temps de jeu", "Tiempo jugado", "Время в игре", "游戏时间", "遊戲時間", "プレイ時間", "플레이 시간", "Tempo de jogo", "Tempo di gioco"],
        ["Leave a message"] = ["Eine Nachricht hinterlassen", "Laisser un message", "Dejar un mensaje", "Оставить сообщение", "留言", "留言", "メッセージを残す", "메시지 남기기", "Deixar uma mensagem", "Lascia un messaggio"],
        ["A few words for the next traveller"] = ["Ein paar Worte für den nächsten Wanderer", "Quelques mots pour le prochain voyageur", "Unas palabras para el próximo viajero", "Пара слов для следующего путника", "给下一位旅人留几句话", "給下一位旅人留幾句話", "次の旅人へのひとこと", "다음 여행자에게 남길 몇 마디", "Algumas palavras para o próximo viajante", "Qualche parola per il prossimo viandante"],
        ["Your name"] = ["Dein Name", "Votre nom", "Tu nombre", "Ваше имя", "你的名字", "你的名字", "名前", "이름", "Seu nome", "Il tuo nome"],
        ["Send"] = ["Senden", "Envoyer", "Enviar", "Отправить", "发送", "發送", "送信", "보내기", "Enviar", "Invia"],
        ["Cancel"] = ["Abbrechen", "Annuler", "Cancelar", "Отмена", "取消", "取消", "キャンセル", "취소", "Cancelar", "Annulla"],
        ["Write a message first."] = ["Schreib zuerst eine Nachricht.", "Écrivez d’abord un message.", "Escribe primero un mensaje.", "Сначала напишите сообщение.", "请先写下留言。", "請先寫下留言。", "先にメッセージを書いてください。", "먼저 메시지를 작성하세요.", "Escreva uma mensagem primeiro.", "Scrivi prima un messaggio."],
        ["Press {Interact}, or {Interact.pad} on the gamepad, to leave a message of your own."] = ["Drück {Interact} oder {Interact.pad} am Gamepad, um selbst eine Nachricht zu hinterlassen.", "Appuyez sur {Interact}, ou sur {Interact.pad} à la manette, pour laisser votre propre message.", "Pulsa {Interact}, o {Interact.pad} en el mando, para dejar tu propio mensaje.", "Нажмите {Interact} или {Interact.pad} на геймпаде, чтобы оставить своё сообщение.", "按 {Interact} 键或手柄上的 {Interact.pad}，留下你自己的话。", "按 {Interact} 鍵或手把上的 {Interact.pad}，留下你自己的話。", "{Interact} キーかゲームパッドの {Interact.pad} で、あなたのメッセージを残せます。", "{Interact} 키나 게임패드의 {Interact.pad} 버튼을 눌러 직접 메시지를 남길 수 있습니다.", "Aperte {Interact}, ou {Interact.pad} no controle, para deixar sua própria mensagem.", "Premi {Interact}, o {Interact.pad} sul controller, per lasciare un tuo messaggio."],
        ["The stone cannot reach the others now. Your words are kept, and will go out when it can."] = ["Der Stein erreicht die anderen gerade nicht. Deine Worte bleiben bewahrt und gehen hinaus, sobald es geht.", "La pierre ne peut pas joindre les autres pour l’instant. Vos mots sont gardés et partiront dès que possible.", "La piedra no puede llegar a los demás ahora. Tus palabras se guardan y saldrán en cuanto pueda.", "Камень сейчас не может дотянуться до других. Ваши слова сохранены и уйдут, как только получится.", "石头现在联系不到其他人。你的话已被保存，一有机会就会送出。", "石頭現在聯繫不到其他人。你的話已被保存，一有機會就會送出。", "いま石はほかの人たちに届きません。あなたの言葉は保存され、届けられるようになったら送られます。", "지금은 돌이 다른 이들에게 닿지 않습니다. 당신의 말은 보관되었다가 닿을 수 있을 때 전해집니다.", "A pedra não consegue alcançar os outros agora. Suas palavras ficam guardadas e seguirão assim que possível.", "La pietra ora non raggiunge gli altri. Le tue parole sono custodite e partiranno appena possibile."],
        ["Your words could not be kept. Try again later."] = ["Deine Worte konnten nicht bewahrt werden. Versuch es später noch einmal.", "Vos mots n’ont pas pu être gardés. Réessayez plus tard.", "Tus palabras no se pudieron guardar. Inténtalo más tarde.", "Ваши слова не удалось сохранить. Попробуйте позже.", "你的话没能保存下来。请稍后再试。", "你的話沒能保存下來。請稍後再試。", "あなたの言葉を保存できませんでした。あとでもう一度お試しください。", "당신의 말을 보관하지 못했습니다. 나중에 다시 시도하세요.", "Não foi possível guardar suas palavras. Tente mais tarde.", "Non è stato possibile custodire le tue parole. Riprova più tardi."],
        ["Press {Interact} to open"] = ["Drück {Interact} zum Öffnen", "Appuyez sur {Interact} pour ouvrir", "Pulsa {Interact} para abrir", "Нажмите {Interact}, чтобы открыть", "按 {Interact} 打开", "按 {Interact} 打開", "{Interact} キーで開ける", "{Interact} 키를 눌러 열기", "Aperte {Interact} para abrir", "Premi {Interact} per aprire"],
        ["Press {Interact} to close"] = ["Drück {Interact} zum Schließen", "Appuyez sur {Interact} pour fermer", "Pulsa {Interact} para cerrar", "Нажмите {Interact}, чтобы закрыть", "按 {Interact} 关闭", "按 {Interact} 關閉", "{Interact} キーで閉める", "{Interact} 키를 눌러 닫기", "Aperte {Interact} para fechar", "Premi {Interact} per chiudere"],
        ["{Interact} to open, {Break} to break windows"] = ["{Interact} zum Öffnen, {Break} zum Einschlagen der Fenster", "{Interact} pour ouvrir, {Break} pour briser les vitres", "{Interact} para abrir, {Break} para romper las ventanas", "{Interact} — открыть, {Break} — разбить окно", "{Interact} 打开，{Break} 砸碎窗户", "{Interact} 打開，{Break} 打破窗戶", "{Interact} で開ける、{Break} で窓を割る", "{Interact}로 열기, {Break}로 창문 깨기", "{Interact} para abrir, {Break} para quebrar as janelas", "{Interact} per aprire, {Break} per rompere le finestre"],
        ["Your words will wait here for the next traveller."] = ["Deine Worte warten hier auf den nächsten Wanderer.", "Vos mots attendront ici le prochain voyageur.", "Tus palabras esperarán aquí al próximo viajero.", "Ваши слова дождутся здесь следующего путника.", "你的话会在这里等待下一位旅人。", "你的話會在這裡等待下一位旅人。", "あなたの言葉は、ここで次の旅人を待ちます。", "당신의 말은 이곳에서 다음 여행자를 기다릴 것입니다.", "Suas palavras vão esperar aqui pelo próximo viajante.", "Le tue parole aspetteranno qui il prossimo viandante."],
    };

    /// <summary>
    /// The order here is the column order of the table's rows, and nothing but position links the
    /// two. Japanese stands at index 6, so it reads the seventh string of a row: for "Back" that is
    /// "戻る". Moving an entry here without moving the same column in each row would show players
    /// another language, and no exception would reveal it. A new language goes at the end both here
    /// and in the rows; a row left one string short would throw IndexOutOfRangeException when that
    /// text is asked for in the new language. English is absent because the keys already are the
    /// English texts.
    /// </summary>
    private static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.German, SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Russian, SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional, SystemLanguage.Japanese, SystemLanguage.Korean, SystemLanguage.Portuguese, SystemLanguage.Italian,
    ];

    /// <summary>A fixed text in <paramref name="language"/>; the English text itself where there is no translation.</summary>
    public static string For(string english, SystemLanguage language)
    {
        // IndexOf gives the language's column, or -1 when the array does not list it. English
        // takes that -1 path like a language without translations, so neither needs a case of its
        // own.
        int i = Array.IndexOf(Languages, language);
        // The index is tested first, so -1 never reaches the row and an unlisted language skips
        // the dictionary altogether. For "Off" in Korean, i is 7 and t[7] is "끄기"; in English i is
        // -1 and "Off" comes back unchanged. A key that differs even in case or a trailing space,
        // such as "off", also comes back as given, so a result equal to the input does not prove a
        // missing row: "FXAA" is the same in each column. Placeholders such as {Interact} or {0}
        // are returned unfilled. A null text throws for a listed language, because a dictionary
        // rejects null keys.
        return i >= 0 && Table.TryGetValue(english, out var t) ? t[i] : english;
    }

    /// <summary>Whether <paramref name="english"/> is one of the fixed texts with translations.</summary>
    public static bool Has(string english) => Table.ContainsKey(english);
}
