{
  "format": 1,
  "root": {
    "id": 1,
    "name": "Buttons",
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
            1000,
            1000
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
        "type": "Engine.UI.Image",
        "fields": {
          "Color": [
            0.16,
            0.18,
            0.22,
            1
          ],
          "Material": null,
          "RaycastTarget": false,
          "Maskable": true,
          "Sprite": null,
          "Type": "Simple",
          "PreserveAspect": false,
          "FillCenter": true,
          "FillMethod": "Radial360",
          "FillAmount": 1,
          "FillClockwise": true,
          "FillOrigin": 0,
          "PixelsPerUnitMultiplier": 1
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "Title",
        "components": [
          {
            "id": 5,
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
                900,
                90
              ],
              "AnchoredPosition": [
                0,
                430,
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
            "type": "Engine.UI.Text",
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
              "Content": "\u6309\u94AE Buttons",
              "Font": null,
              "FontSize": 56,
              "FontStyle": "Normal",
              "LineSpacing": 1,
              "Alignment": "MiddleCenter",
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate",
              "SupportRichText": true,
              "SupportLinkMarkup": false,
              "ResizeTextForBestFit": false,
              "ResizeTextMinSize": 10,
              "ResizeTextMaxSize": 40
            }
          }
        ]
      },
      {
        "id": 7,
        "name": "Click",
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
                420,
                130
              ],
              "AnchoredPosition": [
                -240,
                300,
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
                0.2,
                0.55,
                0.9,
                1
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
          },
          {
            "id": 10,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "Interactable": true,
              "TargetGraphic": {
                "ref": 9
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
            "id": 11,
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
            "id": 12,
            "name": "Label",
            "components": [
              {
                "id": 13,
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
                    400,
                    120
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
                "id": 14,
                "type": "Engine.UI.Text",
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
                  "Content": "\u70B9\u51FB Click",
                  "Font": null,
                  "FontSize": 40,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          }
        ]
      },
      {
        "id": 15,
        "name": "Interva",
        "components": [
          {
            "id": 16,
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
                420,
                130
              ],
              "AnchoredPosition": [
                240,
                300,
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
            "id": 17,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.95,
                0.55,
                0.15,
                1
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
          },
          {
            "id": 18,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "Interactable": true,
              "TargetGraphic": {
                "ref": 17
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
              "m_ButtonType": "Interva",
              "m_ClickInterva": 1,
              "m_LongPressOnTime": 0,
              "m_Sound": null,
              "m_OnDownAnimName": "OnPointerDown",
              "m_OnUpAnimName": "OnPointerUp",
              "m_StateObjList": [],
              "m_CustomPolygon": false
            }
          },
          {
            "id": 19,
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
            "id": 20,
            "name": "Label",
            "components": [
              {
                "id": 21,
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
                    400,
                    120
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
                "id": 22,
                "type": "Engine.UI.Text",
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
                  "Content": "\u95F4\u9694 Interva",
                  "Font": null,
                  "FontSize": 40,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          }
        ]
      },
      {
        "id": 23,
        "name": "LongPressOn",
        "components": [
          {
            "id": 24,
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
                420,
                130
              ],
              "AnchoredPosition": [
                -240,
                130,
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
            "id": 25,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.3,
                0.75,
                0.35,
                1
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
          },
          {
            "id": 26,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "Interactable": true,
              "TargetGraphic": {
                "ref": 25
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
              "m_ButtonType": "LongPressOn",
              "m_ClickInterva": 0,
              "m_LongPressOnTime": 0.5,
              "m_Sound": null,
              "m_OnDownAnimName": "OnPointerDown",
              "m_OnUpAnimName": "OnPointerUp",
              "m_StateObjList": [],
              "m_CustomPolygon": false
            }
          },
          {
            "id": 27,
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
            "id": 28,
            "name": "Label",
            "components": [
              {
                "id": 29,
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
                    400,
                    120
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
                "id": 30,
                "type": "Engine.UI.Text",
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
                  "Content": "\u957F\u6309 Long press",
                  "Font": null,
                  "FontSize": 40,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          }
        ]
      },
      {
        "id": 31,
        "name": "ClickAndLongPressOn",
        "components": [
          {
            "id": 32,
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
                420,
                130
              ],
              "AnchoredPosition": [
                240,
                130,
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
            "id": 33,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.6,
                0.4,
                0.85,
                1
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
          },
          {
            "id": 34,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "Interactable": true,
              "TargetGraphic": {
                "ref": 33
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
              "m_ButtonType": "ClickAndLongPressOn",
              "m_ClickInterva": 0,
              "m_LongPressOnTime": 0.5,
              "m_Sound": null,
              "m_OnDownAnimName": "OnPointerDown",
              "m_OnUpAnimName": "OnPointerUp",
              "m_StateObjList": [],
              "m_CustomPolygon": false
            }
          },
          {
            "id": 35,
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
            "id": 36,
            "name": "Label",
            "components": [
              {
                "id": 37,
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
                    400,
                    120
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
                "id": 38,
                "type": "Engine.UI.Text",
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
                  "Content": "\u70B9\u6216\u957F\u6309 Click/Long",
                  "Font": null,
                  "FontSize": 40,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          }
        ]
      },
      {
        "id": 39,
        "name": "LongPressOnLoop",
        "components": [
          {
            "id": 40,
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
                420,
                130
              ],
              "AnchoredPosition": [
                -240,
                -40,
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
                0.85,
                0.3,
                0.4,
                1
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
          },
          {
            "id": 42,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "Interactable": true,
              "TargetGraphic": {
                "ref": 41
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
              "m_ButtonType": "LongPressOnLoop",
              "m_ClickInterva": 0,
              "m_LongPressOnTime": 0.5,
              "m_Sound": null,
              "m_OnDownAnimName": "OnPointerDown",
              "m_OnUpAnimName": "OnPointerUp",
              "m_StateObjList": [],
              "m_CustomPolygon": false
            }
          },
          {
            "id": 43,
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
            "id": 44,
            "name": "Label",
            "components": [
              {
                "id": 45,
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
                    400,
                    120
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
                "id": 46,
                "type": "Engine.UI.Text",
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
                  "Content": "\u8FDE\u6309 Repeat",
                  "Font": null,
                  "FontSize": 40,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          }
        ]
      },
      {
        "id": 47,
        "name": "Area",
        "components": [
          {
            "id": 48,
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
                420,
                130
              ],
              "AnchoredPosition": [
                240,
                -40,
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
            "id": 49,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.25,
                0.7,
                0.75,
                1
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
          },
          {
            "id": 50,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "Interactable": true,
              "TargetGraphic": {
                "ref": 49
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
              "m_ButtonType": "Area",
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
            "id": 51,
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
            "id": 52,
            "name": "Label",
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
                    400,
                    120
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
                "id": 54,
                "type": "Engine.UI.Text",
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
                  "Content": "\u533A\u57DF Area",
                  "Font": null,
                  "FontSize": 40,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          }
        ]
      },
      {
        "id": 55,
        "name": "Styled",
        "components": [
          {
            "id": 56,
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
                420,
                130
              ],
              "AnchoredPosition": [
                -240,
                -210,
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
            "id": 57,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.5,
                0.5,
                0.5,
                1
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
          },
          {
            "id": 58,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "Interactable": true,
              "TargetGraphic": {
                "ref": 57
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
              "m_StateObjList": [
                {
                  "ref": 63
                },
                {
                  "ref": 66
                },
                {
                  "ref": 69
                }
              ],
              "m_CustomPolygon": false
            }
          },
          {
            "id": 59,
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
            "id": 60,
            "name": "Label",
            "components": [
              {
                "id": 61,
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
                    400,
                    120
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
                "id": 62,
                "type": "Engine.UI.Text",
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
                  "Content": "\u6837\u5F0F Style",
                  "Font": null,
                  "FontSize": 40,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          },
          {
            "id": 63,
            "name": "Style0",
            "components": [
              {
                "id": 64,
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
                    50,
                    50
                  ],
                  "AnchoredPosition": [
                    -170,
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
                "id": 65,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.9,
                    0.8,
                    0.2,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": null,
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1
                }
              }
            ]
          },
          {
            "id": 66,
            "name": "Style1",
            "active": false,
            "components": [
              {
                "id": 67,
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
                    50,
                    50
                  ],
                  "AnchoredPosition": [
                    -170,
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
                "id": 68,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.2,
                    0.8,
                    0.9,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": null,
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1
                }
              }
            ]
          },
          {
            "id": 69,
            "name": "Style2",
            "active": false,
            "components": [
              {
                "id": 70,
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
                    50,
                    50
                  ],
                  "AnchoredPosition": [
                    -170,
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
                "id": 71,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.9,
                    0.3,
                    0.8,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": null,
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1
                }
              }
            ]
          }
        ]
      },
      {
        "id": 72,
        "name": "List",
        "components": [
          {
            "id": 73,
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
                420,
                310
              ],
              "AnchoredPosition": [
                240,
                -300,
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
            "id": 74,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.1,
                0.1,
                0.12,
                1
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
              "PixelsPerUnitMultiplier": 1
            }
          },
          {
            "id": 75,
            "type": "Engine.UI.RectMask",
            "fields": {}
          },
          {
            "id": 76,
            "type": "Engine.UI.ScrollRect",
            "fields": {
              "Content": {
                "ref": 78
              },
              "Viewport": null,
              "Horizontal": false,
              "Vertical": true,
              "MovementType": "Clamped",
              "Elasticity": 0.1,
              "Inertia": false,
              "DecelerationRate": 0.135,
              "ScrollSensitivity": 40
            }
          }
        ],
        "children": [
          {
            "id": 77,
            "name": "Content",
            "components": [
              {
                "id": 78,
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
                    1
                  ],
                  "SizeDelta": [
                    420,
                    620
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
              }
            ],
            "children": [
              {
                "id": 79,
                "name": "ListButton0",
                "components": [
                  {
                    "id": 80,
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
                        380,
                        130
                      ],
                      "AnchoredPosition": [
                        0,
                        235,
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
                    "id": 81,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        0.35,
                        0.45,
                        0.6,
                        1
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
                  },
                  {
                    "id": 82,
                    "type": "GameSpace.UGF_Button",
                    "fields": {
                      "Interactable": true,
                      "TargetGraphic": {
                        "ref": 81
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
                    "id": 83,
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
                    "id": 84,
                    "name": "Label",
                    "components": [
                      {
                        "id": 85,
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
                            360,
                            120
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
                        "id": 86,
                        "type": "Engine.UI.Text",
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
                          "Content": "\u5217\u8868 Item 1",
                          "Font": null,
                          "FontSize": 40,
                          "FontStyle": "Normal",
                          "LineSpacing": 1,
                          "Alignment": "MiddleCenter",
                          "HorizontalOverflow": "Wrap",
                          "VerticalOverflow": "Truncate",
                          "SupportRichText": true,
                          "SupportLinkMarkup": false,
                          "ResizeTextForBestFit": false,
                          "ResizeTextMinSize": 10,
                          "ResizeTextMaxSize": 40
                        }
                      }
                    ]
                  }
                ]
              },
              {
                "id": 87,
                "name": "ListButton1",
                "components": [
                  {
                    "id": 88,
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
                        380,
                        130
                      ],
                      "AnchoredPosition": [
                        0,
                        80,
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
                    "id": 89,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        0.35,
                        0.45,
                        0.6,
                        1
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
                  },
                  {
                    "id": 90,
                    "type": "GameSpace.UGF_Button",
                    "fields": {
                      "Interactable": true,
                      "TargetGraphic": {
                        "ref": 89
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
                    "id": 91,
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
                    "id": 92,
                    "name": "Label",
                    "components": [
                      {
                        "id": 93,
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
                            360,
                            120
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
                        "id": 94,
                        "type": "Engine.UI.Text",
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
                          "Content": "\u5217\u8868 Item 2",
                          "Font": null,
                          "FontSize": 40,
                          "FontStyle": "Normal",
                          "LineSpacing": 1,
                          "Alignment": "MiddleCenter",
                          "HorizontalOverflow": "Wrap",
                          "VerticalOverflow": "Truncate",
                          "SupportRichText": true,
                          "SupportLinkMarkup": false,
                          "ResizeTextForBestFit": false,
                          "ResizeTextMinSize": 10,
                          "ResizeTextMaxSize": 40
                        }
                      }
                    ]
                  }
                ]
              },
              {
                "id": 95,
                "name": "ListButton2",
                "components": [
                  {
                    "id": 96,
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
                        380,
                        130
                      ],
                      "AnchoredPosition": [
                        0,
                        -75,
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
                    "id": 97,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        0.35,
                        0.45,
                        0.6,
                        1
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
                  },
                  {
                    "id": 98,
                    "type": "GameSpace.UGF_Button",
                    "fields": {
                      "Interactable": true,
                      "TargetGraphic": {
                        "ref": 97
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
                    "id": 99,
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
                    "id": 100,
                    "name": "Label",
                    "components": [
                      {
                        "id": 101,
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
                            360,
                            120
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
                        "id": 102,
                        "type": "Engine.UI.Text",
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
                          "Content": "\u5217\u8868 Item 3",
                          "Font": null,
                          "FontSize": 40,
                          "FontStyle": "Normal",
                          "LineSpacing": 1,
                          "Alignment": "MiddleCenter",
                          "HorizontalOverflow": "Wrap",
                          "VerticalOverflow": "Truncate",
                          "SupportRichText": true,
                          "SupportLinkMarkup": false,
                          "ResizeTextForBestFit": false,
                          "ResizeTextMinSize": 10,
                          "ResizeTextMaxSize": 40
                        }
                      }
                    ]
                  }
                ]
              },
              {
                "id": 103,
                "name": "ListButton3",
                "components": [
                  {
                    "id": 104,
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
                        380,
                        130
                      ],
                      "AnchoredPosition": [
                        0,
                        -230,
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
                    "id": 105,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        0.35,
                        0.45,
                        0.6,
                        1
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
                  },
                  {
                    "id": 106,
                    "type": "GameSpace.UGF_Button",
                    "fields": {
                      "Interactable": true,
                      "TargetGraphic": {
                        "ref": 105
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
                    "id": 107,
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
                    "id": 108,
                    "name": "Label",
                    "components": [
                      {
                        "id": 109,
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
                            360,
                            120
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
                        "type": "Engine.UI.Text",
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
                          "Content": "\u5217\u8868 Item 4",
                          "Font": null,
                          "FontSize": 40,
                          "FontStyle": "Normal",
                          "LineSpacing": 1,
                          "Alignment": "MiddleCenter",
                          "HorizontalOverflow": "Wrap",
                          "VerticalOverflow": "Truncate",
                          "SupportRichText": true,
                          "SupportLinkMarkup": false,
                          "ResizeTextForBestFit": false,
                          "ResizeTextMinSize": 10,
                          "ResizeTextMaxSize": 40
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
    ]
  }
}