{
  "format": 1,
  "root": {
    "id": 1,
    "name": "GameLoginUI",
    "components": [
      {
        "id": 2,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0.5,
            0.5
          ],
          "AnchorMax": [
            0.5,
            0.5
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ],
          "LocalRotation": [
            0,
            0,
            0,
            1
          ],
          "LocalScale": [
            1,
            1,
            1
          ]
        }
      },
      {
        "id": 3,
        "type": "GameSpace.UGuiForm",
        "fields": {
          "m_UIModel": "FullScreen",
          "m_SynTextFont": true,
          "m_UseLocalization": true,
          "m_Layers": "UI",
          "m_OpenFade": true,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              -1,
              4,
              5,
              -1,
              3,
              2,
              -1
            ],
            "_HashCodes": [
              1284708192,
              263058296,
              537726278,
              5332618,
              1272056899,
              1721368840,
              0
            ],
            "_Next": [
              -1,
              -1,
              0,
              1,
              -1,
              -1,
              0
            ],
            "_Count": 6,
            "_Version": 6,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_LoginSelectUI",
              "m_VisitorLoginBtn",
              "m_ShowAccountLoginBtn",
              "m_AccountUI",
              "m_AccountRegisterUI",
              "m_AccountGetBackPasswordUI",
              null
            ],
            "_Values": [
              {
                "ref": 7
              },
              {
                "ref": 16
              },
              {
                "ref": 24
              },
              {
                "ref": 32
              },
              {
                "ref": 94
              },
              {
                "ref": 168
              },
              null
            ]
          }
        }
      },
      {
        "id": 242,
        "type": "GameSpace.GameLogin",
        "fields": {
          "m_PasswordMinLength": 7
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "Dim",
        "components": [
          {
            "id": 5,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                400,
                400
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 6,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0,
                0,
                0,
                0.55
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": null,
              "Type": "Simple",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1,
              "NeedLoad": false,
              "m_PreprocessFinishCallBack": null,
              "m_ImageSpriteAtlasName": "",
              "m_TextureAssetName": "",
              "m_AtlasName": "",
              "m_Sound": null,
              "m_NewColor": [
                1,
                1,
                1,
                1
              ],
              "NeedLocalization": false,
              "LocalizationFileName": "",
              "m_LocalizationFinish": false
            }
          }
        ]
      },
      {
        "id": 7,
        "name": "m_LoginSelectUI",
        "components": [
          {
            "id": 8,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                920,
                640
              ],
              "AnchoredPosition": [
                0,
                40,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 9,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": {
                "asset": "UI/Art/Launch.spriteatlas#Panel"
              },
              "Type": "Sliced",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1,
              "NeedLoad": false,
              "m_PreprocessFinishCallBack": null,
              "m_ImageSpriteAtlasName": "",
              "m_TextureAssetName": "",
              "m_AtlasName": "",
              "m_Sound": null,
              "m_NewColor": [
                1,
                1,
                1,
                1
              ],
              "NeedLocalization": false,
              "LocalizationFileName": "",
              "m_LocalizationFinish": false
            }
          }
        ],
        "children": [
          {
            "id": 10,
            "name": "Title",
            "components": [
              {
                "id": 11,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
                    -80,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 12,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "Login.SelectTitle",
                  "Font": null,
                  "FontSize": 54,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": true,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          },
          {
            "id": 13,
            "name": "Rule",
            "components": [
              {
                "id": 14,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 15,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#BarFill"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              }
            ]
          },
          {
            "id": 16,
            "name": "m_VisitorLoginBtn",
            "components": [
              {
                "id": 17,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    600,
                    140
                  ],
                  "AnchoredPosition": [
                    0,
                    20,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 18,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Button"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 19,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 18
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 20,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 21,
                "name": "Label",
                "components": [
                  {
                    "id": 22,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 23,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.VisitorLogin",
                      "Font": null,
                      "FontSize": 48,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 24,
            "name": "m_ShowAccountLoginBtn",
            "components": [
              {
                "id": 25,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    600,
                    170
                  ],
                  "AnchoredPosition": [
                    0,
                    -180,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 26,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#StartButton"
                  },
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 27,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 26
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 28,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 29,
                "name": "Label",
                "components": [
                  {
                    "id": 30,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 31,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.35686275,
                        0.16470589,
                        0.019607844,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AccountLogin",
                      "Font": null,
                      "FontSize": 48,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          }
        ]
      },
      {
        "id": 32,
        "name": "m_AccountUI",
        "active": false,
        "components": [
          {
            "id": 33,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                920,
                980
              ],
              "AnchoredPosition": [
                0,
                40,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 34,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": {
                "asset": "UI/Art/Launch.spriteatlas#Panel"
              },
              "Type": "Sliced",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1,
              "NeedLoad": false,
              "m_PreprocessFinishCallBack": null,
              "m_ImageSpriteAtlasName": "",
              "m_TextureAssetName": "",
              "m_AtlasName": "",
              "m_Sound": null,
              "m_NewColor": [
                1,
                1,
                1,
                1
              ],
              "NeedLocalization": false,
              "LocalizationFileName": "",
              "m_LocalizationFinish": false
            }
          },
          {
            "id": 35,
            "type": "GameSpace.UGF_Dictionary",
            "fields": {
              "dict": {
                "_Buckets": [
                  2,
                  -1,
                  5,
                  -1,
                  4,
                  -1,
                  1
                ],
                "_HashCodes": [
                  1206278595,
                  1596506589,
                  833151221,
                  1009127436,
                  1488960673,
                  1187594956,
                  0
                ],
                "_Next": [
                  -1,
                  -1,
                  -1,
                  -1,
                  0,
                  3,
                  0
                ],
                "_Count": 6,
                "_Version": 6,
                "_FreeList": -1,
                "_FreeCount": 0,
                "_Keys": [
                  "m_LoginAccountInput",
                  "m_LoginPasswordInput",
                  "m_AccountLoginBtn",
                  "m_ShowAccountRegisterBtn",
                  "m_ShowGetBackBtn",
                  "m_CloseAccountUI",
                  null
                ],
                "_Values": [
                  {
                    "ref": 42
                  },
                  {
                    "ref": 52
                  },
                  {
                    "ref": 62
                  },
                  {
                    "ref": 70
                  },
                  {
                    "ref": 78
                  },
                  {
                    "ref": 86
                  },
                  null
                ]
              }
            }
          }
        ],
        "children": [
          {
            "id": 36,
            "name": "Title",
            "components": [
              {
                "id": 37,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
                    -80,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 38,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "Login.AccountLogin",
                  "Font": null,
                  "FontSize": 54,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": true,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          },
          {
            "id": 39,
            "name": "Rule",
            "components": [
              {
                "id": 40,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 41,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#BarFill"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              }
            ]
          },
          {
            "id": 42,
            "name": "m_LoginAccountInput",
            "components": [
              {
                "id": 43,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    230,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 44,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 45,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 44
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 51
                  },
                  "Placeholder": {
                    "ref": 48
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 46,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 47,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 48,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AccountHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 49,
                "name": "Text",
                "components": [
                  {
                    "id": 50,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 51,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 52,
            "name": "m_LoginPasswordInput",
            "components": [
              {
                "id": 53,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    90,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 54,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 55,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 54
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 61
                  },
                  "Placeholder": {
                    "ref": 58
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 56,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 57,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 58,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.PasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 59,
                "name": "Text",
                "components": [
                  {
                    "id": 60,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 61,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 62,
            "name": "m_AccountLoginBtn",
            "components": [
              {
                "id": 63,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    600,
                    160
                  ],
                  "AnchoredPosition": [
                    0,
                    -90,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 64,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#StartButton"
                  },
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 65,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 64
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 66,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 67,
                "name": "Label",
                "components": [
                  {
                    "id": 68,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 69,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.35686275,
                        0.16470589,
                        0.019607844,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.Login",
                      "Font": null,
                      "FontSize": 50,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 70,
            "name": "m_ShowAccountRegisterBtn",
            "components": [
              {
                "id": 71,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    340,
                    100
                  ],
                  "AnchoredPosition": [
                    -200,
                    -250,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 72,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Button"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 73,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 72
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 74,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 75,
                "name": "Label",
                "components": [
                  {
                    "id": 76,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 77,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.GoRegister",
                      "Font": null,
                      "FontSize": 36,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 78,
            "name": "m_ShowGetBackBtn",
            "components": [
              {
                "id": 79,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    340,
                    100
                  ],
                  "AnchoredPosition": [
                    200,
                    -250,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 80,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Button"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 81,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 80
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 82,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 83,
                "name": "Label",
                "components": [
                  {
                    "id": 84,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 85,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.ForgotPassword",
                      "Font": null,
                      "FontSize": 36,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 86,
            "name": "m_CloseAccountUI",
            "components": [
              {
                "id": 87,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    280,
                    96
                  ],
                  "AnchoredPosition": [
                    0,
                    -390,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 88,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#ButtonGrey"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 89,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 88
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 90,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 91,
                "name": "Label",
                "components": [
                  {
                    "id": 92,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 93,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.Back",
                      "Font": null,
                      "FontSize": 36,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          }
        ]
      },
      {
        "id": 94,
        "name": "m_AccountRegisterUI",
        "active": false,
        "components": [
          {
            "id": 95,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                920,
                1260
              ],
              "AnchoredPosition": [
                0,
                40,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 96,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": {
                "asset": "UI/Art/Launch.spriteatlas#Panel"
              },
              "Type": "Sliced",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1,
              "NeedLoad": false,
              "m_PreprocessFinishCallBack": null,
              "m_ImageSpriteAtlasName": "",
              "m_TextureAssetName": "",
              "m_AtlasName": "",
              "m_Sound": null,
              "m_NewColor": [
                1,
                1,
                1,
                1
              ],
              "NeedLocalization": false,
              "LocalizationFileName": "",
              "m_LocalizationFinish": false
            }
          },
          {
            "id": 97,
            "type": "GameSpace.UGF_Dictionary",
            "fields": {
              "dict": {
                "_Buckets": [
                  2,
                  -1,
                  3,
                  6,
                  4,
                  -1,
                  1
                ],
                "_HashCodes": [
                  145262457,
                  2117041079,
                  1559362616,
                  601348106,
                  514280421,
                  1394806654,
                  260592741
                ],
                "_Next": [
                  -1,
                  -1,
                  -1,
                  -1,
                  0,
                  -1,
                  5
                ],
                "_Count": 7,
                "_Version": 7,
                "_FreeList": -1,
                "_FreeCount": 0,
                "_Keys": [
                  "m_RegisterAccountInput",
                  "m_RegisterPasswordInput",
                  "m_AffirmRegisterPasswordInput",
                  "m_SecurityCodeInput",
                  "m_SecurityCodeRequestBtn",
                  "m_RegisterBtn",
                  "m_CloseAccountRegisterUI"
                ],
                "_Values": [
                  {
                    "ref": 104
                  },
                  {
                    "ref": 114
                  },
                  {
                    "ref": 124
                  },
                  {
                    "ref": 134
                  },
                  {
                    "ref": 144
                  },
                  {
                    "ref": 152
                  },
                  {
                    "ref": 160
                  }
                ]
              }
            }
          }
        ],
        "children": [
          {
            "id": 98,
            "name": "Title",
            "components": [
              {
                "id": 99,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
                    -80,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 100,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "Login.RegisterTitle",
                  "Font": null,
                  "FontSize": 54,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": true,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          },
          {
            "id": 101,
            "name": "Rule",
            "components": [
              {
                "id": 102,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 103,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#BarFill"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              }
            ]
          },
          {
            "id": 104,
            "name": "m_RegisterAccountInput",
            "components": [
              {
                "id": 105,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    380,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 106,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 107,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 106
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 113
                  },
                  "Placeholder": {
                    "ref": 110
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 108,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 109,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 110,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AccountHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 111,
                "name": "Text",
                "components": [
                  {
                    "id": 112,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 113,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 114,
            "name": "m_RegisterPasswordInput",
            "components": [
              {
                "id": 115,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    245,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 116,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 117,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 116
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 123
                  },
                  "Placeholder": {
                    "ref": 120
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 118,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 119,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 120,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.PasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 121,
                "name": "Text",
                "components": [
                  {
                    "id": 122,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 123,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 124,
            "name": "m_AffirmRegisterPasswordInput",
            "components": [
              {
                "id": 125,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    110,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 126,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 127,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 126
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 133
                  },
                  "Placeholder": {
                    "ref": 130
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 128,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 129,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 130,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AffirmPasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 131,
                "name": "Text",
                "components": [
                  {
                    "id": 132,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 133,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 134,
            "name": "m_SecurityCodeInput",
            "components": [
              {
                "id": 135,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    480,
                    112
                  ],
                  "AnchoredPosition": [
                    -140,
                    -25,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 136,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 137,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 136
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 143
                  },
                  "Placeholder": {
                    "ref": 140
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 138,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 139,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 140,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.SecurityCodeHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 141,
                "name": "Text",
                "components": [
                  {
                    "id": 142,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 143,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 144,
            "name": "m_SecurityCodeRequestBtn",
            "components": [
              {
                "id": 145,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    250,
                    112
                  ],
                  "AnchoredPosition": [
                    255,
                    -25,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 146,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Button"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 147,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 146
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 148,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 149,
                "name": "Label",
                "components": [
                  {
                    "id": 150,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 151,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.GetSecurityCode",
                      "Font": null,
                      "FontSize": 34,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 152,
            "name": "m_RegisterBtn",
            "components": [
              {
                "id": 153,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    600,
                    160
                  ],
                  "AnchoredPosition": [
                    0,
                    -220,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 154,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#StartButton"
                  },
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 155,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 154
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 156,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 157,
                "name": "Label",
                "components": [
                  {
                    "id": 158,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 159,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.35686275,
                        0.16470589,
                        0.019607844,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.Register",
                      "Font": null,
                      "FontSize": 50,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 160,
            "name": "m_CloseAccountRegisterUI",
            "components": [
              {
                "id": 161,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    280,
                    96
                  ],
                  "AnchoredPosition": [
                    0,
                    -420,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 162,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#ButtonGrey"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 163,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 162
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 164,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 165,
                "name": "Label",
                "components": [
                  {
                    "id": 166,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 167,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.Back",
                      "Font": null,
                      "FontSize": 36,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          }
        ]
      },
      {
        "id": 168,
        "name": "m_AccountGetBackPasswordUI",
        "active": false,
        "components": [
          {
            "id": 169,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                920,
                1260
              ],
              "AnchoredPosition": [
                0,
                40,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 170,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": {
                "asset": "UI/Art/Launch.spriteatlas#Panel"
              },
              "Type": "Sliced",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1,
              "NeedLoad": false,
              "m_PreprocessFinishCallBack": null,
              "m_ImageSpriteAtlasName": "",
              "m_TextureAssetName": "",
              "m_AtlasName": "",
              "m_Sound": null,
              "m_NewColor": [
                1,
                1,
                1,
                1
              ],
              "NeedLocalization": false,
              "LocalizationFileName": "",
              "m_LocalizationFinish": false
            }
          },
          {
            "id": 171,
            "type": "GameSpace.UGF_Dictionary",
            "fields": {
              "dict": {
                "_Buckets": [
                  -1,
                  3,
                  6,
                  -1,
                  2,
                  5,
                  -1
                ],
                "_HashCodes": [
                  2091934381,
                  2008336419,
                  1458644660,
                  1353438703,
                  1928109752,
                  862140984,
                  348086034
                ],
                "_Next": [
                  -1,
                  0,
                  -1,
                  -1,
                  -1,
                  1,
                  4
                ],
                "_Count": 7,
                "_Version": 7,
                "_FreeList": -1,
                "_FreeCount": 0,
                "_Keys": [
                  "m_GetBackAccountInput",
                  "m_GetBackPasswordInput",
                  "m_AffirmGetBackPasswordInput",
                  "m_GetBackSecurityCodeInput",
                  "m_GetBackSecurityCodeRequestBtn",
                  "m_ModifyPasswordBtn",
                  "m_CloseGetBackrUI"
                ],
                "_Values": [
                  {
                    "ref": 178
                  },
                  {
                    "ref": 188
                  },
                  {
                    "ref": 198
                  },
                  {
                    "ref": 208
                  },
                  {
                    "ref": 218
                  },
                  {
                    "ref": 226
                  },
                  {
                    "ref": 234
                  }
                ]
              }
            }
          }
        ],
        "children": [
          {
            "id": 172,
            "name": "Title",
            "components": [
              {
                "id": 173,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
                    -80,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 174,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "Login.GetBackTitle",
                  "Font": null,
                  "FontSize": 54,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": true,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          },
          {
            "id": 175,
            "name": "Rule",
            "components": [
              {
                "id": 176,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 177,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#BarFill"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              }
            ]
          },
          {
            "id": 178,
            "name": "m_GetBackAccountInput",
            "components": [
              {
                "id": 179,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    380,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 180,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 181,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 180
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 187
                  },
                  "Placeholder": {
                    "ref": 184
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 182,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 183,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 184,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AccountHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 185,
                "name": "Text",
                "components": [
                  {
                    "id": 186,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 187,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 188,
            "name": "m_GetBackPasswordInput",
            "components": [
              {
                "id": 189,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    245,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 190,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 191,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 190
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 197
                  },
                  "Placeholder": {
                    "ref": 194
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 192,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 193,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 194,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.NewPasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 195,
                "name": "Text",
                "components": [
                  {
                    "id": 196,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 197,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 198,
            "name": "m_AffirmGetBackPasswordInput",
            "components": [
              {
                "id": 199,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    110,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 200,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 201,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 200
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 207
                  },
                  "Placeholder": {
                    "ref": 204
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 202,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 203,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 204,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AffirmNewPasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 205,
                "name": "Text",
                "components": [
                  {
                    "id": 206,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 207,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 208,
            "name": "m_GetBackSecurityCodeInput",
            "components": [
              {
                "id": 209,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    480,
                    112
                  ],
                  "AnchoredPosition": [
                    -140,
                    -25,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 210,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Input"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 211,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 210
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "TextComponent": {
                    "ref": 217
                  },
                  "Placeholder": {
                    "ref": 214
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 212,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 213,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 214,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.SecurityCodeHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              },
              {
                "id": 215,
                "name": "Text",
                "components": [
                  {
                    "id": 216,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -56,
                        -20
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 217,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": false,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 218,
            "name": "m_GetBackSecurityCodeRequestBtn",
            "components": [
              {
                "id": 219,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    250,
                    112
                  ],
                  "AnchoredPosition": [
                    255,
                    -25,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 220,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Button"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 221,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 220
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 222,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 223,
                "name": "Label",
                "components": [
                  {
                    "id": 224,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 225,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.GetSecurityCode",
                      "Font": null,
                      "FontSize": 34,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 226,
            "name": "m_ModifyPasswordBtn",
            "components": [
              {
                "id": 227,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    600,
                    160
                  ],
                  "AnchoredPosition": [
                    0,
                    -220,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 228,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#StartButton"
                  },
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 229,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 228
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 230,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 231,
                "name": "Label",
                "components": [
                  {
                    "id": 232,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 233,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.35686275,
                        0.16470589,
                        0.019607844,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.ModifyPassword",
                      "Font": null,
                      "FontSize": 50,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 234,
            "name": "m_CloseGetBackrUI",
            "components": [
              {
                "id": 235,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    280,
                    96
                  ],
                  "AnchoredPosition": [
                    0,
                    -420,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 236,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#ButtonGrey"
                  },
                  "Type": "Sliced",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              },
              {
                "id": 237,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 236
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 238,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 239,
                "name": "Label",
                "components": [
                  {
                    "id": 240,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 241,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.Back",
                      "Font": null,
                      "FontSize": 36,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40,
                      "m_OriginalMaterial": null,
                      "m_MaterialAssetName": null,
                      "m_Sound": null,
                      "m_Tween": null,
                      "m_SynFont": true,
                      "m_UseLocalization": true,
                      "m_LocalizationFinish": false,
                      "m_UseLinkImage": false,
                      "m_UseLinkText": false,
                      "originText": null,
                      "customLinkColor": "blue"
                    }
                  }
                ]
              }
            ]
          }
        ]
      }
    ]
  }
}