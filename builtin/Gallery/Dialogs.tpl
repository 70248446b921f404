{
  "format": 1,
  "root": {
    "name": "DialogsPanel",
    "components": [
      {
        "id": 108,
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
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ]
        }
      },
      {
        "type": "Engine.UI.Image",
        "fields": {
          "Color": [
            0.1608,
            0.1765,
            0.2118,
            1.0
          ],
          "RaycastTarget": false
        },
        "id": 109
      }
    ],
    "children": [
      {
        "name": "Caption",
        "components": [
          {
            "id": 110,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                960,
                60
              ],
              "AnchoredPosition": [
                20,
                170,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "窗体 Forms · 对话框 Dialogs",
              "FontSize": 40,
              "Color": [
                1.0,
                1.0,
                1.0,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 111
          }
        ]
      },
      {
        "name": "Form",
        "components": [
          {
            "id": 113,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                300,
                120
              ],
              "AnchoredPosition": [
                20,
                30,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.2275,
                0.4824,
                0.8353,
                1.0
              ]
            },
            "id": 112
          },
          {
            "type": "GameSpace.UGF_Button",
            "fields": {
              "TargetGraphic": {
                "ref": 112
              },
              "m_ButtonType": "Click"
            },
            "id": 114
          },
          {
            "type": "GameSpace.UGF_UIBase",
            "fields": {},
            "id": 115
          }
        ],
        "children": [
          {
            "name": "Label",
            "components": [
              {
                "id": 116,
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
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "表单 Form",
                  "FontSize": 36,
                  "Color": [
                    1.0,
                    1.0,
                    1.0,
                    1.0
                  ],
                  "Alignment": "MiddleCenter",
                  "VerticalOverflow": "Overflow",
                  "RaycastTarget": false
                },
                "id": 117
              }
            ]
          }
        ]
      },
      {
        "name": "Dialog",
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
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                300,
                120
              ],
              "AnchoredPosition": [
                350,
                30,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.5569,
                0.3569,
                0.8157,
                1.0
              ]
            },
            "id": 118
          },
          {
            "type": "GameSpace.UGF_Button",
            "fields": {
              "TargetGraphic": {
                "ref": 118
              },
              "m_ButtonType": "Click"
            },
            "id": 120
          },
          {
            "type": "GameSpace.UGF_UIBase",
            "fields": {},
            "id": 121
          }
        ],
        "children": [
          {
            "name": "Label",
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
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "对话框 Dialog",
                  "FontSize": 36,
                  "Color": [
                    1.0,
                    1.0,
                    1.0,
                    1.0
                  ],
                  "Alignment": "MiddleCenter",
                  "VerticalOverflow": "Overflow",
                  "RaycastTarget": false
                },
                "id": 123
              }
            ]
          }
        ]
      },
      {
        "name": "Notice",
        "components": [
          {
            "id": 125,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                300,
                120
              ],
              "AnchoredPosition": [
                680,
                30,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.1804,
                0.6196,
                0.4196,
                1.0
              ]
            },
            "id": 124
          },
          {
            "type": "GameSpace.UGF_Button",
            "fields": {
              "TargetGraphic": {
                "ref": 124
              },
              "m_ButtonType": "Click"
            },
            "id": 126
          },
          {
            "type": "GameSpace.UGF_UIBase",
            "fields": {},
            "id": 127
          }
        ],
        "children": [
          {
            "name": "Label",
            "components": [
              {
                "id": 128,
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
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "提示 Notice",
                  "FontSize": 36,
                  "Color": [
                    1.0,
                    1.0,
                    1.0,
                    1.0
                  ],
                  "Alignment": "MiddleCenter",
                  "VerticalOverflow": "Overflow",
                  "RaycastTarget": false
                },
                "id": 129
              }
            ]
          }
        ]
      }
    ]
  }
}
